using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// Tells the player that progress could not be saved, and why (a full disk, a folder in the way):
/// shown for <see cref="timeShow"/> seconds of real time whenever a save of the store or of the data
/// files fails, when a scene opens while the last save has not gone through, and again at the end
/// screen (<see cref="ShowIfUnsaved"/>), where the player looks at the coins just earned. The
/// object itself stays active to watch the saves; only its <see cref="panel"/> shows and hides.
/// </summary>
public sealed class SaveProblemUI : Singleton<SaveProblemUI>
{
    public const string Title = "Progress could not be saved";

    /// <summary>Seconds of real time the notice stays up.</summary>
    public float timeShow = 8f;

    public SceneObject? panel;

    public UiText? infoText;

    private int failuresSeen;
    private float shownFor;

    public bool Showing => panel is { ActiveSelf: true };

    /// <summary>Why the last save failed, or null while the store and the data files are saved.</summary>
    public string? Problem => Engine.Store.SaveProblem ?? Engine.Files.SaveProblem;

    /// <summary>Shows the notice again when the last save has not gone through.</summary>
    public void ShowIfUnsaved()
    {
        if (Problem is { } problem)
        {
            Show(problem);
        }
    }

    public void Show(string problem)
    {
        if (infoText is not null)
        {
            infoText.Text = $"{Title}:\n{problem}";
        }

        shownFor = 0f;
        panel?.SetActive(true);
    }

    public void Hide() => panel?.SetActive(false);

    protected override void OnStart()
    {
        failuresSeen = Failures();
        Hide();
        ShowIfUnsaved();
    }

    protected override void OnUpdate()
    {
        // Two counts compared each frame: nothing is read or built until a save fails.
        var failures = Failures();
        if (failures != failuresSeen)
        {
            failuresSeen = failures;
            ShowIfUnsaved();
        }

        if (Showing)
        {
            shownFor += Time.UnscaledDeltaTime;
            if (shownFor >= timeShow)
            {
                Hide();
            }
        }
    }

    private int Failures() => Engine.Store.FailedSaves + Engine.Files.FailedSaves;
}
