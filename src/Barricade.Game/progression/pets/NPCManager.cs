using Barricade.Game.Defenders;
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

    // The question's answers and price line, and a pet for each standing point, made while the battle
    // loads: a purchase places a pet as a copy made then would be.
    private readonly Handlers<EventHandler<int>> addComplete = new();
    private readonly PreparedCopies preparedPets = new();
    private readonly Action doNothing;
    private Action[] buyAt = [];
    private string priceLine = string.Empty;

    public NPCManager() => doNothing = DoNothing;

    /// <summary>A pet has been paid for; the payload is its slot.</summary>
    public event EventHandler<int>? OnAddComplete
    {
        add => addComplete.Add(value);
        remove => addComplete.Remove(value);
    }

    /// <summary>Asks before buying the pet of slot <paramref name="index"/>; the answer acts at once.</summary>
    public void AddPet(int index)
    {
        var dialog = Engine.Require<QuestionDialogUI>(this);
        if (dialog is null)
        {
            return;
        }

        dialog.Show(QuestionTitle, priceLine, (uint)index < (uint)buyAt.Length ? buyAt[index] : BuyAt(index), doNothing);
    }

    /// <summary>The purchase: too few coins shows the notice and changes nothing; a balance equal to the price is enough.</summary>
    public void CheckCoin(int index)
    {
        var wallet = Engine.Require<CoinManager>(this);
        if (wallet is null)
        {
            return;
        }

        if (wallet.GetCoin() < price)
        {
            Engine.Require<NotificationUI>(this)?.Show();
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
        Engine.Place(preparedPets.Take(Engine, petPf), point);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        priceLine = PricePrefix + LabelNumbers.Whole(price);
        foreach (var point in posStanding)
        {
            point.ReserveChildren(1);
        }

        buyAt = new Action[posStanding.Length];
        for (var i = 0; i < buyAt.Length; i++)
        {
            var index = i;
            buyAt[i] = () => CheckCoin(index);
        }

        if (petPf is null)
        {
            return;
        }

        var templates = new Template[posStanding.Length];
        Array.Fill(templates, petPf);
        // Sizes only: without a pool the pets' lists start small and grow.
        var zombies = (Engine.Instance<Pooling>()?.ZombiesPooled ?? 0) + 1;
        foreach (var pet in preparedPets.Prepare(Engine, templates))
        {
            pet.GetComponentInChildren<CalculateDistance>()?.ReserveCandidates(zombies);
            pet.GetComponentInChildren<PetSupportStats>()?.PrepareRecord();
        }
    }

    private void DoNothing() => Log.Info(LogDoNothing);

    // Apart, so that the slot it captures is only made for a slot with no answer made ahead.
    private Action BuyAt(int index) => () => CheckCoin(index);
}
