using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Events;

namespace Barricade.Game.Progression;

/// <summary>
/// Sells the battle's support pets: asks the question, tests and takes the coins, announces the slot
/// bought, then places a pet on that slot's standing point. It keeps no record of bought slots (the pet
/// menu hides a bought slot's button) and never pauses the battle: the question waits while zombies come.
/// </summary>
public sealed class NPCManager : Singleton<NPCManager>
{
    public const string QuestionTitle = "Do you want to buy it?";
    public const string PricePrefix = "Price: ";
    public const string LogDoNothing = "Do Nothing";

    /// <summary>The pet; one template serves every slot.</summary>
    public Template? petPf;

    /// <summary>One standing point per slot: 0 left, 1 right.</summary>
    public SceneObject[] posStanding = [];

    /// <summary>Coins for one pet, the same for every slot.</summary>
    public int price;

    private readonly Handlers<EventHandler<int>> addComplete = new();

    /// <summary>A pet has been paid for; the payload is its slot.</summary>
    public event EventHandler<int>? OnAddComplete
    {
        add => addComplete.Add(value);
        remove => addComplete.Remove(value);
    }

    /// <summary>Asks before buying the pet of slot <paramref name="index"/>; the answer acts at once.</summary>
    public void AddPet(int index)
    {
        var dialog = QuestionDialogUI.Instance;
        if (dialog is null)
        {
            Log.Error("NPCManager has no question dialog to ask with.");
            return;
        }

        dialog.Show(QuestionTitle, PricePrefix + LabelNumbers.Whole(price), () => CheckCoin(index), () => Log.Info(LogDoNothing));
    }

    /// <summary>The purchase: too few coins shows the notice and changes nothing; a balance equal to the price is enough.</summary>
    public void CheckCoin(int index)
    {
        var wallet = CoinManager.Instance;
        if (wallet is null)
        {
            Log.Error("NPCManager has no coin wallet to pay with.");
            return;
        }

        if (wallet.GetCoin() < price)
        {
            NotificationUI.Instance?.Show();
            return;
        }

        // A slot that cannot hold a pet takes no coins.
        if (petPf is null || (uint)index >= (uint)posStanding.Length || posStanding[index] is not { IsAlive: true } point)
        {
            Log.Error("NPCManager has no pet template or no standing point for slot " + LabelNumbers.Whole(index) + ".");
            return;
        }

        wallet.SetCoin(-price);
        addComplete.Invoke(this, index);
        Engine.Instantiate(petPf, point);
    }
}
