/*
 * Tests that ChangeAnimCharacter passes animation requests on to the Animator only when they
 * change, so gameplay code may repeat a request each frame without restarting the animation. The
 * constructor builds a zombie whose record carries a controller with two states, and steps one
 * frame to make it ready. From then on a test asks for triggers and steps frames, since a trigger
 * stays set until a frame uses it up.
 */
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Tests.Defenders;

public sealed class ChangeAnimTests : IDisposable
{
    private readonly BattleFixture battle = new(0.1f);
    private readonly Animator animator;
    private readonly ChangeAnimCharacter change;

    public ChangeAnimTests()
    {
        var texture = new Texture("z", 4, 4);
        var frame = new Sprite("f", texture);
        var controller = new AnimationController(
            "zombie",
            [
                new AnimationState("Walking", [frame], 10f, true, Constant.ANIM_WALKING),
                new AnimationState("TakeDamage", [frame], 10f, true, Constant.ANIM_TAKE_DAMAGE),
            ],
            "Walking");
        var o = battle.Engine.CreateObject("Zombie");
        o.AddComponent<SpriteRenderer>();
        animator = o.AddComponent<Animator>();
        // The controller reaches the Animator by way of this record, not directly, so the stats
        // component has to be there when ChangeAnimCharacter first becomes active.
        o.AddComponent<PetSupportStats>(s => s.originCharacterData = new CharacterDataSO { name = "Z", anim = controller });
        change = o.AddComponent<ChangeAnimCharacter>();
        // Runs the first-active steps; without this frame the Animator would not have its
        // controller yet.
        battle.Step();
    }

    public void Dispose() => battle.Dispose();

    [Fact]
    public void The_controller_of_the_record_is_given_to_the_animator_when_first_active()
    {
        Assert.Equal("zombie", animator.Controller!.Name);
    }

    [Fact]
    public void Asking_for_the_same_trigger_every_frame_sets_it_once()
    {
        change.ChangeAnimation(Constant.ANIM_WALKING);
        Assert.True(animator.IsTriggerSet(Constant.ANIM_WALKING));
        // The frame uses up the trigger, so a trigger found set later could only come from a new
        // request.
        battle.Step();
        Assert.False(animator.IsTriggerSet(Constant.ANIM_WALKING));

        for (var i = 0; i < 5; i++)
        {
            change.ChangeAnimation(Constant.ANIM_WALKING);
            Assert.False(animator.IsTriggerSet(Constant.ANIM_WALKING));
            battle.Step();
        }

        // Not entered again: the state kept running from the first switch.
        Assert.Equal(0.5f, animator.StateTime, 4);
    }

    [Fact]
    public void A_switch_resets_the_previous_trigger_before_setting_the_new_one()
    {
        // No frame runs between the two requests, so the first trigger is still waiting. Left set,
        // it could pull the Animator into the old state after the switch.
        change.ChangeAnimation(Constant.ANIM_TAKE_DAMAGE);
        change.ChangeAnimation(Constant.ANIM_WALKING);

        Assert.False(animator.IsTriggerSet(Constant.ANIM_TAKE_DAMAGE));
        Assert.True(animator.IsTriggerSet(Constant.ANIM_WALKING));
        Assert.Equal(Constant.ANIM_WALKING, change.AnimName);
    }
}
