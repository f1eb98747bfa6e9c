/*
 * Buys pets through the menu, the question dialog and the seller, and checks the wallet, the
 * standing points and the menu after each path. A test makes its own PetFixture with a starting
 * balance, clicks a slot's button, answers the question and steps the driver before reading the
 * outcome. Further tests cover the pause while a question is open, the bought drone's own stats,
 * and end screens that arrive before the answer.
 */
using Barricade.Game.Defenders;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;

namespace Barricade.Game.Tests.Progression.Pets;

public sealed class PetPurchaseTests
{
    /// <summary>
    /// The price is 8, so a balance of exactly 8 is enough and leaves 0, 20 leaves 12, and 7 is one
    /// short and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(0, 8, true, 0)]
    [InlineData(1, 8, true, 0)]
    [InlineData(0, 20, true, 12)]
    [InlineData(0, 7, false, 7)]
    [InlineData(1, 0, false, 0)]
    public void A_yes_buys_the_slots_pet_when_the_balance_covers_the_price_and_shows_the_notice_otherwise(int slot, int balance, bool bought, int balanceAfter)
    {
        using var battle = new PetFixture(balance);
        // There are two slots, 0 and 1, so 1 - slot is the one not being bought.
        var other = 1 - slot;
        var coinChanges = 0;
        // Attached after the fixture is built, so only changes made by the purchase are counted.
        battle.Wallet.OnUpdateCoin += (_, _) => coinChanges++;

        Assert.True(battle.Engine.Ui.Click(battle.SlotButton(slot)));
        Assert.True(battle.QuestionShown);
        Assert.Equal("Do you want to buy it?", battle.Dialogs.Question.titleText!.Text);
        Assert.Equal("Price: 8", battle.Dialogs.Question.priceText!.Text);
        battle.Answer(yes: true);
        battle.Driver.Step();

        Assert.False(battle.QuestionShown);
        Assert.Equal(balanceAfter, battle.Wallet.GetCoin());
        Assert.Equal(bought ? [slot] : [], battle.Bought);
        Assert.Equal(bought ? 1 : 0, coinChanges);
        Assert.Equal(bought ? 1 : 0, battle.PetsOn(slot));
        Assert.Equal(0, battle.PetsOn(other));
        Assert.Equal(!bought, battle.NoticeShown);
        // The slot's offer disappears only when its pet was bought; a refused purchase leaves it
        // up to be tried again.
        Assert.Equal(!bought, battle.Menu.addPetTranforms[slot].ActiveSelf);
        Assert.True(battle.Menu.addPetTranforms[other].ActiveSelf);

        // The other slot is still on offer either way.
        Assert.True(battle.Engine.Ui.Click(battle.SlotButton(other)));
        Assert.True(battle.QuestionShown);
    }

    [Fact]
    public void Answering_no_changes_nothing_but_one_log_line()
    {
        using var battle = new PetFixture(balance: 50);

        battle.Engine.Ui.Click(battle.SlotButton(0));
        battle.Answer(yes: false);
        battle.Driver.Step();

        // The whole list of info lines is compared, so any further info line logged while opening
        // or answering the question would fail this.
        Assert.Equal(["Do Nothing"], battle.Log.Infos);
        Assert.Equal(50, battle.Wallet.GetCoin());
        Assert.Empty(battle.Bought);
        Assert.Equal(0, battle.PetsOn(0));
        Assert.True(battle.Menu.addPetTranforms[0].ActiveSelf);
        Assert.True(battle.Engine.Ui.Click(battle.SlotButton(0)));
    }

    [Fact]
    public void The_pet_buttons_play_no_click_and_the_answer_plays_one()
    {
        using var battle = new PetFixture(balance: 50);

        battle.Engine.Ui.Click(battle.SlotButton(1));
        Assert.Equal(0, battle.Clicks);
        battle.Answer(yes: true);

        Assert.Equal(1, battle.Clicks);
    }

    [Fact]
    public void Two_pets_fill_both_slots_and_the_battle_waits_while_each_question_is_open()
    {
        // Exactly two pets at 8 each, so the second purchase empties the wallet.
        using var battle = new PetFixture(balance: 16);

        battle.Engine.Ui.Click(battle.SlotButton(0));
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
        battle.Answer(yes: true);
        // Checked before any step: the answer itself restarts the clock.
        Assert.Equal(1f, battle.Engine.Time.TimeScale);
        battle.Engine.Ui.Click(battle.SlotButton(1));
        Assert.Equal(0f, battle.Engine.Time.TimeScale);
        battle.Answer(yes: true);
        Assert.Equal(1f, battle.Engine.Time.TimeScale);
        battle.Driver.Step();

        Assert.Equal([0, 1], battle.Bought);
        Assert.Equal(0, battle.Wallet.GetCoin());
        Assert.Equal(1, battle.PetsOn(0));
        Assert.Equal(1, battle.PetsOn(1));
        Assert.False(battle.Menu.addPetTranforms[0].ActiveSelf);
        Assert.False(battle.Menu.addPetTranforms[1].ActiveSelf);
    }

    [Fact]
    public void A_bought_drone_stands_on_its_point_with_its_own_copy_of_the_record_and_a_full_magazine()
    {
        using var battle = new PetFixture(balance: 8);

        // Calls the seller directly, without the menu or the question, for slot 1, whose point
        // mirrors the left one across x = 0.
        battle.Seller.CheckCoin(1);
        battle.Driver.Step();

        var pet = battle.Seller.posStanding[1].Children[0];
        Assert.Equal("drone(Clone)", pet.Name);
        Assert.Equal(PetManagerBuilder.LeftStanding.X * -1f, pet.Position.X);
        var stats = pet.GetComponent<PetSupportStats>()!;
        Assert.True(stats.HasRecord);
        Assert.Equal(6f, stats.Damage);
        // Raising the pet's damage must leave the shared record at 6; otherwise one pet's upgrade
        // would reach every pet made from that record.
        stats.IncreaseDamage(1f);
        Assert.Equal(6f, battle.Record.damage);
        Assert.Equal(10, pet.GetComponentInChildren<GunPetSurpport>()!.CurrentAmountBullet);
        Assert.NotNull(pet.GetComponent<PetSupport>()!.Gun);
    }

    [Theory]
    [InlineData("won")]
    [InlineData("revival offered")]
    [InlineData("lost")]
    public void An_end_screen_closes_an_open_question_unanswered_and_a_late_yes_takes_nothing(string end)
    {
        using var battle = new PetFixture(balance: 50);
        if (end == "lost")
        {
            // The one revival of the battle is spent, so the next fall shows the lose screen.
            battle.Outcome.Revival();
        }

        Assert.True(battle.Engine.Ui.Click(battle.SlotButton(0)));
        Assert.True(battle.QuestionShown);

        if (end == "won")
        {
            battle.Outcome.Won();
        }
        else
        {
            battle.Outcome.LoseGame();
        }

        Assert.False(battle.QuestionShown);
        // Invokes the button's event directly, since the closed dialog can no longer be clicked.
        // The answer must have been dropped with the question, so the 50 coins stay.
        battle.Dialogs.Question.yesButton!.OnClick.Invoke();
        battle.Driver.Step();

        Assert.Equal(50, battle.Wallet.GetCoin());
        Assert.Empty(battle.Bought);
        Assert.Equal(0, battle.PetsOn(0));
    }

    [Fact]
    public void Winning_hides_the_pet_menu_even_if_no_pet_was_bought()
    {
        using var battle = new PetFixture(balance: 50);

        battle.Outcome.Won();

        Assert.False(battle.Menu.Owner.ActiveSelf);
        // The click finds no target because the button's menu is hidden.
        Assert.False(battle.Engine.Ui.Click(battle.SlotButton(0)));
    }
}
