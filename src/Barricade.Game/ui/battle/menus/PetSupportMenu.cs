using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The pet menu: one button per slot starts a purchase (no click sound: the question clicks). A slot's
/// element goes away only when its pet was really bought; the whole menu goes away when the battle is won.
/// </summary>
public sealed class PetSupportMenu : Component
{
    /// <summary>The element hidden when the pet of that slot is bought: 0 left, 1 right.</summary>
    public SceneObject[] addPetTranforms = [];

    public UiButton? petLeftButton;

    public UiButton? petRightButton;

    private readonly EventHandler<int> nPCManagerOnAddCompleteHandler;
    private readonly EventHandler winAndLoseOnShowIncreaseStatsUIHandler;
    private readonly Action leftAction;
    private readonly Action rightAction;
    private NPCManager? npcManager;
    private WinAndLose? winAndLose;

    public PetSupportMenu()
    {
        leftAction = PetLeftButton_OnClick;
        rightAction = PetRightButton_OnClick;
        nPCManagerOnAddCompleteHandler = NPCManager_OnAddComplete;
        winAndLoseOnShowIncreaseStatsUIHandler = WinAndLose_OnShowIncreaseStatsUI;
    }

    protected override void OnStart()
    {
        petLeftButton?.OnClick.AddListener(leftAction);
        petRightButton?.OnClick.AddListener(rightAction);

        npcManager = Engine.Require<NPCManager>(this);
        if (npcManager is not null)
        {
            npcManager.OnAddComplete += nPCManagerOnAddCompleteHandler;
        }

        winAndLose = Engine.Require<WinAndLose>(this);
        if (winAndLose is not null)
        {
            winAndLose.OnShowIncreaseStatsUI += winAndLoseOnShowIncreaseStatsUIHandler;
        }
    }

    protected override void OnDestroy()
    {
        if (npcManager is not null)
        {
            npcManager.OnAddComplete -= nPCManagerOnAddCompleteHandler;
            npcManager = null;
        }

        if (winAndLose is not null)
        {
            winAndLose.OnShowIncreaseStatsUI -= winAndLoseOnShowIncreaseStatsUIHandler;
            winAndLose = null;
        }

        if (leftAction is not null)
        {
            petLeftButton?.OnClick.RemoveListener(leftAction);
            petRightButton?.OnClick.RemoveListener(rightAction);
        }
    }

    private void PetLeftButton_OnClick() => Engine.Require<NPCManager>(this)?.AddPet(0);

    private void PetRightButton_OnClick() => Engine.Require<NPCManager>(this)?.AddPet(1);

    private void NPCManager_OnAddComplete(object? sender, int e)
    {
        if ((uint)e < (uint)addPetTranforms.Length)
        {
            addPetTranforms[e].SetActive(false);
        }
    }

    private void WinAndLose_OnShowIncreaseStatsUI(object? sender, EventArgs e) => Owner.SetActive(false);
}
