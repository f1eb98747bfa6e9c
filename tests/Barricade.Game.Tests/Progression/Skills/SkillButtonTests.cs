/*
 * Checks when a skill button unlocks and how its cooldown image drains. Build makes a clock, a
 * player with levels and one button with its overlay image, and the tests then add experience,
 * click the button and step the driver by 0.25 s a frame. Level events change the skill's state at
 * once, while a step is run before the button's Interactable is read. A click that gets through
 * raises skillUses, so that field separates accepted clicks from refused ones.
 */
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Storage;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Progression.Skills;

public sealed class SkillButtonTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly HeadlessDriver driver;
    private LevelPlayer levelPlayer = null!;
    private GameSystem clock = null!;
    private int skillUses;

    public SkillButtonTests()
    {
        engine.Store = new MemoryStore();
        driver = new HeadlessDriver(engine, 0.25f);
    }

    private LevelSystem Levels => levelPlayer.LevelSystem;

    public void Dispose()
    {
        engine.Time.TimeScale = 1f;
        engine.Shutdown();
    }

    [Fact]
    public void A_button_is_locked_with_a_full_image_until_its_level_and_clickable_with_an_empty_one_from_then()
    {
        var (button, skill, image) = Build(time: 10f, lvActivate: 5);
        RaiseLevelTo(4);
        driver.Step();

        Assert.Equal(1f, image.FillAmount);
        Assert.False(button.Interactable);
        Assert.False(engine.Ui.Click(button));
        Assert.Equal(0, skillUses);

        RaiseLevelTo(5);
        // Already true before the step: the level event unlocks the skill during AddExperience.
        Assert.True(skill.OnActivate);
        Assert.Equal(0f, image.FillAmount);
        driver.Step();
        Assert.True(button.Interactable);
        Assert.True(engine.Ui.Click(button));
        Assert.Equal(1, skillUses);
    }

    /// <summary>
    /// The gain passes levels 5 and 6, so buttons for either unlock, and 7 is not reached. The row
    /// for 1 stays locked although the player is beyond it, because the unlock comes from the event
    /// for the button's own level and not from a comparison with the current one.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(1, false)]
    public void A_gain_from_level_4_to_6_raises_one_event_per_level(int lvActivate, bool unlocked)
    {
        var (button, skill, image) = Build(time: 10f, lvActivate: lvActivate);
        RaiseLevelTo(4);

        // One gain worth two thresholds: the rest of this one, then the next, 100 higher.
        Levels.AddExperience(Levels.GetExperienceToNextLevel() - Levels.GetExperience() + Levels.GetExperienceToNextLevel() + 100f);
        driver.Step();

        Assert.Equal(6, Levels.GetLevelNumber());
        Assert.Equal(unlocked, skill.OnActivate);
        Assert.Equal(unlocked, button.Interactable);
        Assert.Equal(unlocked ? 0f : 1f, image.FillAmount);
    }

    [Fact]
    public void The_cooldown_empties_the_image_in_game_time_stands_still_while_paused_and_readies_the_button_after_time()
    {
        var (button, skill, image) = Build(time: 10f, lvActivate: 5);
        RaiseLevelTo(5);
        driver.Step();
        Assert.True(engine.Ui.Click(button));
        Assert.Equal(1f, image.FillAmount);
        Assert.False(skill.OnInteract);

        // Ten frames of 0.25 s are 2.5 s of the 10 s cooldown, which leaves 0.75 of the image.
        driver.Step(10);
        Assert.Equal(0.75f, image.FillAmount, 5);
        Assert.False(engine.Ui.Click(button));

        clock.PauseGame();
        // These 2 s pass with the clock paused and must not count towards the cooldown.
        driver.Step(8);
        Assert.Equal(0.75f, image.FillAmount, 5);
        clock.ContinueGame();

        // 29 frames add 7.25 s to the 2.5 s, 9.75 s in all, so 0.25 of 10 s is left: a fill of
        // 0.025.
        driver.Step(29);
        Assert.Equal(0.025f, image.FillAmount, 4);
        Assert.False(button.Interactable);

        // 10 seconds of game time after the click.
        driver.Step();
        Assert.Equal(0f, image.FillAmount);
        Assert.True(button.Interactable);
        // The countdown is back at its full 10 s, ready for the next use.
        Assert.Equal(10f, skill.CountDown);
        Assert.True(engine.Ui.Click(button));
        Assert.Equal(2, skillUses);
    }

    /// <summary>
    /// Builds the scene and steps once before returning, so the button has had a frame to set its
    /// locked state. It also sets clock and levelPlayer, so Levels and RaiseLevelTo can be used
    /// only after it.
    /// </summary>
    private (UiButton Button, SkillButton Skill, UiImage Image) Build(float time, int lvActivate)
    {
        SkillButton skill = null!;
        UiImage image = null!;
        UiButton button = null!;
        engine.Build(() =>
        {
            clock = engine.CreateObject("GameSystem").AddComponent<GameSystem>();
            levelPlayer = engine.CreateObject("LevelPlayer").AddComponent<LevelPlayer>();
            var canvas = UiParts.Canvas(engine, "Canvas");
            button = UiParts.Button(canvas, "SkillButton", new(0.5f, 0.5f), default, new(80f, 80f), null, Color.White);
            button.OnClick.AddListener(() => skillUses++);
            image = UiParts.Image(UiParts.FullScreen(button.Owner, "CountDown"), null, Color.Black);
            // The image covers the whole button, so it must let clicks through or the button
            // beneath could not be pressed.
            image.RaycastTarget = false;
            image.FillMethod = UiFillMethod.Radial360;
            skill = button.Owner.AddComponent<SkillButton>(s =>
            {
                s.time = time;
                s.lvActivate = lvActivate;
                s.imageCountDown = image;
            });
        });
        driver.Step();
        return (button, skill, image);
    }

    /// <summary>
    /// Adds just the experience missing to the next threshold on each pass, so levels are gained
    /// one at a time and each raises its own event. Does nothing if the player is already at or
    /// above the level asked for.
    /// </summary>
    private void RaiseLevelTo(int levelNumber)
    {
        while (Levels.GetLevelNumber() < levelNumber)
        {
            Levels.AddExperience(Levels.GetExperienceToNextLevel() - Levels.GetExperience());
        }
    }
}
