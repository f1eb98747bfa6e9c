/*
 * Checks when HintUI shows each hint, where its bubble lies on the screen and what HintBook
 * remembers or reads back. Most tests follow one path: prepare the book or the settings, start the
 * battle, run frames, then compare Hints.Showing and Bubble with the screen being explained.
 * Preparation has to come before StartBattle, because the gunner's hint is up after the first
 * frame. Hints not under test are marked as seen so that they do not take the bubble.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Game.Tests.Battle;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Storage;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.UI;

public sealed class HintTests : IDisposable
{
    private readonly ShippedBattle battle = new(seed: 7);

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with its own battle and nothing
    /// seen. A battle whose engine has no book attached shows no hints, as one test below relies
    /// on.
    /// </summary>
    public HintTests() => HintBook.Attach(battle.Engine);

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Looked up at every read, because a test may load a new scene halfway through and must then
    /// ask the new scene's HintUI.
    /// </summary>
    private HintUI Hints => battle.Engine.Instance<HintUI>()!;

    private UiRectangle Bubble => Hints.panel!.GetComponent<UiRect>()!.Rect;

    [Fact]
    public void Each_hint_shows_once_at_its_moment_and_the_next_battle_and_the_next_start_show_it_no_more()
    {
        battle.StartBattle();
        battle.Driver.Step();
        Assert.Equal(Hint.Gunner, Hints.Showing);
        // The gunner's hint leaves the clock running: the battle goes on underneath it.
        Assert.Equal(1f, battle.Engine.Time.TimeScale);

        // The upgrade menu's first opening takes over, below the menu's panel.
        LevelUp();
        Assert.Equal(Hint.Upgrade, Hints.Showing);
        // The rectangle wanted is that of the panel around the rows, which is the parent of the
        // stats body. As y grows downward, lying below it means a Top no smaller than the panel's
        // Bottom.
        var menu = battle.Engine.FindComponent<IncreaseStatsBody>()!.Owner.Parent!.GetComponent<UiRect>()!.Rect;
        Assert.True(Bubble.Top >= menu.Bottom, "the upgrade hint covers the menu");
        Assert.True(Bubble.Bottom <= 960f);

        // Closing the menu ends its hint; the gunner's is not shown again.
        Assert.True(battle.Engine.Ui.Click(battle.Engine.FindComponent<IncreaseStatsMenuUI>()!.exitButton!));
        battle.Driver.Step();
        Assert.Null(Hints.Showing);

        // A new battle in the same run: the upgrade menu opens with no hint.
        Loader.Load(battle.Engine, Loader.Scene.GameScene);
        battle.Driver.Step();
        battle.Driver.Step();
        Assert.Null(Hints.Showing);
        LevelUp();
        Assert.Null(Hints.Showing);

        // The seen hints were written beside the settings when the first battle's scene went.
        var files = (MemoryDataFiles)battle.Engine.Files;
        var book = HintBook.Parse(files.Files[HintBook.FileName], out _)!;
        Assert.Equal((true, true, false), (book.IsSeen(Hint.Gunner), book.IsSeen(Hint.Upgrade), book.IsSeen(Hint.Revival)));
        // Seen hints belong to their own file, so no key in the game's store may mention them.
        Assert.False(battle.Engine.Store is MemoryStore store && store.Values.Keys.Any(k => k.Contains("hint", StringComparison.OrdinalIgnoreCase)));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(GameSettings.MaxUiScale)]
    public void The_gunner_hint_keeps_clear_of_the_skills_and_a_skill_tip_keeps_clear_of_the_hint(int uiScale)
    {
        // Set before the battle starts, so the screens come up at the size under test.
        SettingsFile.Of(battle.Engine).UiScale = uiScale;
        battle.StartBattle();
        battle.Driver.Step();
        Assert.Equal(Hint.Gunner, Hints.Showing);
        // Measured in the 540-wide reference field rather than in scaled units, so the same bounds
        // hold at both UI sizes.
        var bubble = UiSystem.ReferenceRectOf(Hints.panel!.GetComponent<UiRect>()!);
        Assert.True(bubble.Left >= 0f && bubble.Right <= 540f, $"the hint {bubble} leaves the field");

        var tips = battle.Engine.FindComponent<TooltipUI>()!;
        foreach (var skill in battle.Engine.FindComponents<SkillButton>())
        {
            var button = UiSystem.ReferenceRectOf(skill.GetComponent<UiRect>()!);
            Assert.False(Overlaps(bubble, button), $"the hint {bubble} covers {skill.Owner.Name} {button}");

            // Resting the pointer on the button brings up its tip. Two frames pass before the tip
            // is read, and checking that it is this skill's own keeps the previous skill's tip
            // from being measured by mistake.
            battle.Engine.Input.SetPointer(button.Center);
            battle.Driver.Step();
            battle.Driver.Step();
            Assert.Same(skill.GetComponent<Tooltip>(), tips.Shown);
            var tip = UiSystem.ReferenceRectOf(tips.panel!.GetComponent<UiRect>()!);
            Assert.False(Overlaps(bubble, tip), $"{skill.Owner.Name}'s tip {tip} covers the hint {bubble}");
        }
    }

    /// <summary>
    /// Strict comparisons, so rectangles that merely touch do not overlap: one ending at x = 100
    /// and one starting at x = 100 are clear of each other.
    /// </summary>
    private static bool Overlaps(UiRectangle a, UiRectangle b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    [Fact]
    public void The_skill_hint_waits_for_the_menu_to_close_then_sits_beside_the_button_without_covering_it()
    {
        // The gunner's hint would show at the start and the upgrade hint when the level gains open
        // the menu. With both seen, Showing stays null until the skill's turn.
        HintBook.Of(battle.Engine)!.MarkSeen(Hint.Gunner);
        HintBook.Of(battle.Engine)!.MarkSeen(Hint.Upgrade);
        battle.StartBattle();
        var levels = battle.Engine.Instance<LevelPlayer>()!.LevelSystem;
        // The level is checked again after each grant, so the loop ends at the first level that
        // meets the ice skill's requirement, wherever the content puts it.
        while (levels.GetLevelNumber() < ShippedBattle.Content.Ice.LvActivate)
        {
            levels.AddExperience(levels.GetExperienceToNextLevel());
        }

        battle.Driver.Step();
        Assert.Null(Hints.Showing);
        // Escape closes the upgrade menu that the level gains opened, which is what the skill hint
        // was waiting for.
        battle.Engine.Input.TapKey(Runtime.Input.Key.Escape);
        battle.Driver.Step();
        battle.Driver.Step();

        Assert.Equal(Hint.Skill, Hints.Showing);
        var ice = battle.Engine.FindComponents<SkillButton>().First(s => s.OnActivate).GetComponent<UiRect>()!.Rect;
        Assert.True(Bubble.Right <= ice.Left, "the skill hint covers its button");
        Assert.True(Bubble.Left >= 0f);
        // Beside means that the middle of the button's height falls within the bubble's height,
        // not just that the bubble is somewhere to the left.
        Assert.InRange(ice.Center.Y, Bubble.Top, Bubble.Bottom);
    }

    [Fact]
    public void The_pet_and_revival_hints_come_with_the_coins_and_the_offer_and_keep_off_what_they_explain()
    {
        HintBook.Of(battle.Engine)!.MarkSeen(Hint.Gunner);
        battle.StartBattle();
        battle.Driver.Step();
        Assert.Null(Hints.Showing);

        battle.Engine.Instance<CoinManager>()!.SetCoin(ShippedBattle.Content.Battle.PetPrice + 100);
        battle.Driver.Step();
        Assert.Equal(Hint.Pet, Hints.Showing);
        var pets = battle.Engine.FindComponent<PetSupportMenu>()!;
        var row = pets.Owner.FindChild("PetRow")!.GetComponent<UiRect>()!.Rect;
        // Keeps 58 units free above the row: with a row top at 800, the bubble must end at 742 or
        // higher up.
        Assert.True(Bubble.Bottom <= row.Top - 58f, "the pet hint lies where the pets' tooltip goes");

        battle.Engine.Instance<WinAndLose>()!.LoseGame();
        battle.Driver.Step();
        battle.Driver.Step();
        var offer = battle.Screen<RevivalGameUI>()!;
        Assert.Equal(Hint.Revival, Hints.Showing);
        Assert.True(Bubble.Bottom <= offer.Owner.FindChild("Panel")!.GetComponent<UiRect>()!.Rect.Top, "the revival hint covers the offer");

        // The hint lets the pointer through: the offer's buttons under it still answer.
        var under = battle.Engine.Ui.TargetAt(Bubble.Center);
        Assert.False(ReferenceEquals(under, Hints.panel) || ReferenceEquals(under, Hints.label!.Owner), "the hint catches the pointer");
        Assert.True(battle.Engine.Ui.Click(offer.noButton!));
        battle.Driver.Step();
        Assert.Null(Hints.Showing);
    }

    [Fact]
    public void A_battle_without_a_players_hints_shows_none_and_writes_no_hints_file()
    {
        // A second battle of its own, since the constructor has already attached a book to the
        // shared one.
        using var simulated = new ShippedBattle(seed: 7);
        simulated.StartBattle();
        simulated.Driver.Step();
        Assert.Null(simulated.Engine.Instance<HintUI>()!.Showing);
        // Leaving a battle's scene is the moment the seen hints are written, so the missing file
        // proves something only after this load.
        Loader.Load(simulated.Engine, Loader.Scene.GameScene);
        simulated.Driver.Step();
        Assert.False(((MemoryDataFiles)simulated.Engine.Files).Files.ContainsKey(HintBook.FileName));
    }

    [Fact]
    public void Hints_turned_off_in_the_settings_show_none()
    {
        SettingsFile.Of(battle.Engine).Hints = false;
        battle.StartBattle();
        battle.Driver.Step();
        LevelUp();
        Assert.Null(Hints.Showing);
        // A hint held back by the setting is not counted as seen.
        Assert.False(HintBook.Of(battle.Engine)!.IsSeen(Hint.Upgrade));
    }

    [Fact]
    public void A_damaged_hints_file_reads_as_none_seen_and_unknown_names_are_ignored()
    {
        // Valid JSON of the wrong shape is refused as a whole: the result is null and the problem
        // text says why. A known name with a value other than true or false is refused too, and
        // its problem names the key.
        Assert.Null(HintBook.Parse("[1]"u8.ToArray(), out var problem));
        Assert.NotEmpty(problem);
        Assert.Null(HintBook.Parse("{\"pet\": 1}"u8.ToArray(), out problem));
        Assert.Contains("pet", problem);
        // An unknown name does not spoil the rest: "dragon" is skipped, "pet" is still read, and a
        // hint the file leaves out counts as not seen.
        var book = HintBook.Parse("{\"pet\": true, \"dragon\": true}"u8.ToArray(), out _)!;
        Assert.Equal((true, false), (book.IsSeen(Hint.Pet), book.IsSeen(Hint.Gunner)));
    }

    private void LevelUp()
    {
        var levels = battle.Engine.Instance<LevelPlayer>()!.LevelSystem;
        levels.AddExperience(levels.GetExperienceToNextLevel());
        battle.Driver.Step();
    }
}
