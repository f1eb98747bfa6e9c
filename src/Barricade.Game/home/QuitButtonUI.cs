using Barricade.Game.Audio;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>
/// The home screen's Quit button: asks, then ends the game as the window's close button would (Esc
/// never quits). Progress is saved as it is made, so nothing is lost.
/// </summary>
public sealed class QuitButtonUI : Component
{
    public const string Question = "Quit the game?";

    public const string Reassurance = "Your progress is saved.";

    public UiButton? quitButton;

    protected override void OnStart() => quitButton?.OnClick.AddListener(QuitButton_OnClick);

    // A method group removes the listener it added: listeners match by target and method.
    protected override void OnDestroy() => quitButton?.OnClick.RemoveListener(QuitButton_OnClick);

    private void QuitButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        if (Engine.Instance<QuestionDialogUI>() is { } question)
        {
            question.Show(Question, Reassurance, Engine.Window.RequestQuit, static () => { });
            return;
        }

        Engine.Window.RequestQuit();
    }
}
