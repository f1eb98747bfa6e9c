/*
 * Tests how a barrier turns strikes into health, a look, a health bar and the report of its fall.
 * Build makes the map that supplies the looks, the health bar and the barrier, then sets the
 * health; tests strike the barrier directly and step no frames. The look follows the health with a
 * delay, moving by strikes and not by time, so the order and number of calls matter as much as
 * their sum. Tests that watch the outcome screens call the fixture's Services before Build.
 */
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Defenders;

public sealed class BarrierTests : IDisposable
{
    private readonly BattleFixture battle = new();
    /// <summary>
    /// All four share one texture, so tests tell them apart by reference.
    /// </summary>
    private readonly Sprite[] looks;
    /// <summary>
    /// This and the fields below are filled by Build and are null until a test calls it.
    /// </summary>
    private HealthBar bar = null!;
    private UiSlider slider = null!;
    private UiImage fill = null!;
    private UiText label = null!;
    private SpriteRenderer baseSprite = null!;

    public BarrierTests()
    {
        var texture = new Texture("t", 4, 4);
        looks = [new("intact", texture), new("cracked", texture), new("broken", texture), new("destroyed", texture)];
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Bands are 100 health wide here: 99 leaves 201 and look 0, one more leaves exactly 200 and
    /// look 1, and a strike of 0 changes nothing further. A strike of 250 leaves 50 but moves the
    /// look only to 1; a further strike, even of 0, brings 2. In the last row healing from 50 to
    /// 300 steps back from 2 to 1, and the strike of 0 reaches look 0.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 50f }, new[] { 0 })]
    [InlineData(new float[] { 250f }, new[] { 1 })]
    [InlineData(new float[] { 250f, 0f }, new[] { 1, 2 })]
    [InlineData(new float[] { 99f, 1f, 0f }, new[] { 0, 1, 1 })]
    [InlineData(new float[] { 100f, 100f }, new[] { 1, 2 })]
    [InlineData(new float[] { 200f, 50f, -300f, 0f }, new[] { 1, 2, 1, 0 })]
    public void The_look_moves_one_band_per_strike_towards_the_health_with_four_looks_and_300_health(float[] strikes, int[] looksAfter)
    {
        var barrier = Build(looks, 300f);
        for (var i = 0; i < strikes.Length; i++)
        {
            barrier.TakedDamage(strikes[i]);
            Assert.Equal(looksAfter[i], barrier.IndexBaseVisuals);
            Assert.Same(looks[looksAfter[i]], baseSprite.Sprite);
        }
    }

    [Fact]
    public void A_strike_beyond_the_health_leaves_0_reports_the_fall_once_and_moves_the_look_two_steps()
    {
        // No map is asked for because Build creates its own MapManager.
        battle.Services(map: null, outcome: true);
        var barrier = Build(looks, 300f);

        // 300 less 500 stops at 0, and the strike that fells the barrier takes the look from 0 to
        // 2, not to 1.
        barrier.TakedDamage(500f);
        Assert.Equal(0f, barrier.CurrentHealth);
        Assert.Equal(2, barrier.IndexBaseVisuals);
        Assert.Equal(1, battle.ScreensNamed("Revival"));

        // Strikes on a fallen barrier must not report again, or the second report would bring up
        // the lose screen.
        barrier.TakedDamage(10f);
        barrier.TakedDamage(10f);
        Assert.Equal(0f, barrier.CurrentHealth);
        Assert.Equal(1, battle.ScreensNamed("Revival"));
        Assert.Equal(0, battle.ScreensNamed("Lose"));
    }

    [Fact]
    public void A_revival_lets_a_second_fall_be_reported_and_then_the_lose_screen_shows()
    {
        battle.Services(map: null, outcome: true);
        var barrier = Build(looks, 300f);
        // The first strike fells the barrier and brings look 2; the second finds it at 0 health
        // and only moves the look on to 3, the last one.
        barrier.TakedDamage(300f);
        barrier.TakedDamage(300f);
        Assert.Equal(3, barrier.IndexBaseVisuals);

        // Revival restores the full 300 at once but moves the look back a single step, from 3 to
        // 2. The two strikes of 1 then leave 299 and 298, both in the first band, and each brings
        // the look one step nearer to 0.
        barrier.Revival();
        Assert.Equal(300f, barrier.CurrentHealth);
        Assert.Equal(2, barrier.IndexBaseVisuals);
        barrier.TakedDamage(1f);
        Assert.Equal(1, barrier.IndexBaseVisuals);
        barrier.TakedDamage(1f);
        Assert.Equal(0, barrier.IndexBaseVisuals);

        // 400 is more than the 298 left, so this is a second fall: the count of revival screens
        // stays at 1 and the lose screen is added.
        barrier.TakedDamage(400f);
        Assert.Equal(1, battle.ScreensNamed("Revival"));
        Assert.Equal(1, battle.ScreensNamed("Lose"));
    }

    [Fact]
    public void Negative_damage_heals_but_never_above_the_maximum()
    {
        var barrier = Build(looks, 300f);
        // 300 - 100 + 40 = 240; healing by 500 more would give 740 and is held at 300.
        barrier.TakedDamage(100f);
        barrier.TakedDamage(-40f);
        Assert.Equal(240f, barrier.CurrentHealth);

        barrier.TakedDamage(-500f);
        Assert.Equal(300f, barrier.CurrentHealth);
        Assert.Equal("300", label.Text);
    }

    [Fact]
    public void Raising_the_health_of_a_full_barrier_keeps_the_bar_full_and_a_later_strike_shows_the_fraction()
    {
        var barrier = Build(looks, 100f);

        // The maximum and the current health both grow by 50, so 100 of 100 becomes 150 of 150. If
        // only the maximum grew, the bar would drop to two thirds.
        barrier.IncreaseHealthForBase(50f);
        Assert.Equal((150f, 150f), (barrier.MaxHealth, barrier.CurrentHealth));
        Assert.Equal((150f, 150f), (slider.MaxValue, slider.Value));
        Assert.Equal(1f, slider.NormalizedValue);
        Assert.Equal("150", label.Text);

        barrier.TakedDamage(30f);
        Assert.Equal("120", label.Text);
        // 150 - 30 = 120, and 120 / 150 = 0.8. The black to white gradient turns the same fraction
        // into the red channel.
        Assert.Equal(0.8f, slider.NormalizedValue, 5);
        Assert.Equal(0.8f, fill.Color.R, 5);
    }

    [Fact]
    public void A_fractional_health_is_written_in_its_shortest_form()
    {
        var barrier = Build(looks, 10f);
        barrier.TakedDamage(2.5f);
        Assert.Equal("7.5", label.Text);
    }

    /// <summary>
    /// The rows leave 0, 299 and 300 health. With one look there is no other index to move to, and
    /// the fall in the first row must also pass without outcome services.
    /// </summary>
    [Theory]
    [InlineData(300f)]
    [InlineData(1f)]
    [InlineData(0f)]
    public void With_a_single_look_that_look_shows_at_every_health(float damage)
    {
        var only = new[] { looks[0] };
        var barrier = Build(only, 300f);
        barrier.TakedDamage(damage);
        Assert.Equal(0, barrier.IndexBaseVisuals);
        Assert.Same(only[0], baseSprite.Sprite);
    }

    /// <summary>
    /// Creates everything in one engine build, with the map ahead of the barrier whose looks it
    /// holds. Each call replaces the slider, fill, label and sprite fields, so a test should build
    /// one barrier only.
    /// </summary>
    private BarrierStats Build(Sprite[] barrierLooks, float health)
    {
        BarrierStats? barrier = null;
        battle.Engine.Build(() =>
        {
            battle.Engine.CreateObject("MapManager").AddComponent<MapManager>(m => m.listMapSOs = new ListMapSO
            {
                mapDataSOs = [new MapDataSO { name = "Field", basesVisuals = barrierLooks }],
            });
            var ui = battle.Engine.CreateObject("HealthBar");
            slider = ui.AddComponent<UiSlider>();
            fill = ui.CreateChild("Fill").AddComponent<UiImage>();
            label = ui.CreateChild("Text").AddComponent<UiText>();

            // Black when empty, white when full: the fill's red channel is the filled fraction.
            bar = ui.AddComponent<HealthBar>(h =>
            {
                h.slider = slider;
                h.fill = fill;
                h.healthText = label;
                h.gradient = new UiGradient(new UiGradientKey(0f, Color.Black), new UiGradientKey(1f, Color.White));
            });
            var o = battle.Engine.CreateObject("Barrier");
            baseSprite = o.AddComponent<SpriteRenderer>();
            barrier = o.AddComponent<BarrierStats>(b =>
            {
                b.healthBar = bar;
                b.baseSprite = baseSprite;
            });
        });
        // The callback has run by now and assigned the barrier, so its bar, sprite and map are in
        // place when the health is set.
        barrier!.SetupHealth(health);
        return barrier;
    }
}
