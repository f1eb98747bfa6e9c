using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.Tests.Audio;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Storage;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Progression.Pets;

/// <summary>
/// The pieces of a battle that selling pets needs: the clock, a wallet with a chosen balance, the click
/// sound, the pet seller with its two standing points, the pet menu, the outcome (for the win) and the
/// question dialog with the notice, laid out on one canvas as the battle lays them out.
/// </summary>
internal sealed class PetFixture : IDisposable
{
    public const int Price = 8;

    public PetFixture(int balance)
    {
        Engine.Store = new MemoryStore();
        Engine.Store.SetInt(Constant.COIN, balance);
        Engine.Log.AddSink(Log);
        Driver = new HeadlessDriver(Engine, 0.1f);
        Engine.Build(() =>
        {
            Engine.CreateObject("GameSystem").AddComponent<GameSystem>();
            Wallet = Engine.CreateObject("CoinManager").AddComponent<CoinManager>();
            Engine.CreateObject("SoundManager").AddComponent<SoundManager>(s => s.audioClipRefsSO = new AudioClipRefsSO { buttonSound = [SoundManagerTests.Clip("click")] });
            Seller = PetManagerBuilder.Build(Engine, PetTemplates.Drone(Record, null), Price);
            var canvas = UiParts.Canvas(Engine, "CanvasInGame");
            Outcome = Engine.CreateObject("WinAndLose").AddComponent<WinAndLose>(w =>
            {
                w.canvasTransform = canvas;
                w.wonPf = new Template("Won", _ => { });
                w.losePf = new Template("Lose", _ => { });
                w.revivalPf = new Template("Revival", o => o.AddComponent<RevivalGameUI>());
            });
            Menu = PetMenuBuilder.Build(canvas, SceneArt.None, PetManagerBuilder.LeftStanding, Price);
            Dialogs = DialogBuilder.Build(canvas, SceneArt.None, 2f, pausesBattle: true);
        });
        Seller.OnAddComplete += (_, slot) => Bought.Add(slot);
        Driver.Step();
    }

    public Engine Engine { get; } = new();

    public HeadlessDriver Driver { get; }

    public MemoryLogSink Log { get; } = new();

    /// <summary>The pet's record: a drone with a magazine of 10.</summary>
    public Barricade.Game.Framework.CharacterDataSO Record { get; } = new()
    {
        name = "drone",
        damage = 6f,
        attackSpeed = 0.5f,
        rangeShoot = 6f,
        timeReload = 2f,
        amountBullet = 10,
    };

    public CoinManager Wallet { get; private set; } = null!;

    public NPCManager Seller { get; private set; } = null!;

    public WinAndLose Outcome { get; private set; } = null!;

    public PetSupportMenu Menu { get; private set; } = null!;

    public BattleDialogs Dialogs { get; private set; } = null!;

    /// <summary>Slots announced by the seller, in order.</summary>
    public List<int> Bought { get; } = [];

    public int Clicks => ((HeadlessAudioOutput)Engine.Audio.Output).Played.Count;

    public UiButton SlotButton(int slot) => slot == 0 ? Menu.petLeftButton! : Menu.petRightButton!;

    public bool QuestionShown => Dialogs.Question.Owner.ActiveSelf;

    public bool NoticeShown => Dialogs.Notice.Owner.ActiveSelf;

    /// <summary>The pets standing on a slot's point.</summary>
    public int PetsOn(int slot) => Seller.posStanding[slot].Children.Count;

    public void Answer(bool yes) => Assert.True(Engine.Ui.Click(yes ? Dialogs.Question.yesButton! : Dialogs.Question.noButton!));

    public void Dispose()
    {
        Engine.Time.TimeScale = 1f;
        Engine.Shutdown();
    }
}
