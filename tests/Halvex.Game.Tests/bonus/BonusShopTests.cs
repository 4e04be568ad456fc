/*
 * Tests the shop entries without a scene, on definitions and purses built by hand. Activating an
 * entry calls the reward animation, which a recorder replaces here, so a test sees the amount per
 * icon and the purse it is meant for while the recorder itself credits nothing. Time lapses and
 * prestige money leave the payment to the animation; a ticket bundle credits its purse itself.
 * Buying goes through Buy, which takes the price from the premium purse and puts a timed bonus
 * into the inventory.
 */
using Halvex.Bonus;
using Halvex.Economy;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

public class BonusShopTests
{
    /// <summary>Records what the shop asks the reward animation to pay.</summary>
    private sealed class RecordingRewards : IRewardAnimation
    {
        /// <summary>
        /// Amount is what one icon carries, not the total of the reward.
        /// </summary>
        public List<(double Amount, int Icon, Purse Counter)> Started { get; } = [];

        public void StartAnimation(double amount, int icon, Purse counter) => Started.Add((amount, icon, counter));
    }

    private readonly RecordingRewards rewards = new();
    private readonly Purse premium = new(new BigDoubleSO("moneySpePlayer"));

    [Fact]
    public void A_time_lapse_pays_its_seconds_of_yield_at_the_offline_share_in_five_equal_icons()
    {
        var money = new Purse(new BigDoubleSO("moneyPlayer"));
        // Yield 10 × 3600 seconds × a share of (0.25 + 0.25) gives 18000, or 3600 for each of the
        // five icons.
        var timeLaps = new BonusTimeLapsShop(new BonusTimelapsSO
        {
            Name = "timelaps",
            BonusValuePlus = new BigDouble(3600),
            ValueTarget = money,
            CurrentRendement = new BigDoubleSO("rendement", new BigDouble(10)),
            PourcentRendement = new FloatValueSO("pourcentageRendement", 0.25f),
            PourcentBonusRendement = new BigDoubleSO("pourcentageBonusRendement", new BigDouble(0.25)),
            ValueCrypto = new BigDoubleSO("cryptoValue", BigDouble.One),
            ListBuilding = new ListBuildingValue("ListBuilding"),
        });

        timeLaps.Activate(rewards);

        Assert.Equal(new BigDouble(18000), timeLaps.Amount());
        Assert.Equal([(3600.0, BonusTimeLapsShop.MoneyIcon, money)], rewards.Started);
        // The purse stays empty because the recorder pays nothing: crediting is left to the
        // animation. An entry that also credited it would pay twice.
        Assert.Equal(BigDouble.Zero, money.Value);
    }

    [Fact]
    public void A_ticket_bundle_credits_its_tickets_at_once_and_the_flying_tickets_carry_nothing()
    {
        var tickets = new Purse(new BigDoubleSO("nbrTciket", new BigDouble(3)));
        var bundle = new BonusTicketShop(new BonusSO { Name = "tickets", BonusValuePlus = new BigDouble(5), ValueTarget = tickets });

        bundle.Activate(rewards);

        Assert.Equal(new BigDouble(8), tickets.Value);
        // The 5 tickets are already in the purse (3 + 5 = 8), so the icons must carry 0 or the
        // bundle would be counted again when they land.
        Assert.Equal([(0.0, BonusTicketShop.TicketIcon, tickets)], rewards.Started);
    }

    [Fact]
    public void Prestige_money_pays_its_share_in_five_icons_and_sets_its_quest_counter_to_one()
    {
        var prestige = new Purse(new BigDoubleSO("currentMoneyPrestige"));
        // Starts at 4 so that setting the counter to 1 can be told from adding 1, which would give
        // 5.
        var quest = new BigDoubleSO("quest", new BigDouble(4));
        var entry = new BonusPrestigeMoney(new BonusPrestigeMoneySO
        {
            Name = "prestige",
            CoefMultiplyTotalMoney = new BigDouble(0.1),
            TotalPrestigeMoney = new BigDoubleSO("totalMoneyPrestige", new BigDouble(500)),
            ValueTarget = prestige,
        }) { queteSo = quest };

        entry.Activate(rewards);

        // 0.1 × 500 = 50, spread over five icons of 10.
        Assert.Equal([(10.0, BonusPrestigeMoney.PrestigeIcon, prestige)], rewards.Started);
        Assert.Equal(BigDouble.One, quest.Value);
    }

    [Fact]
    public void A_timed_bonus_bought_joins_the_inventory_and_its_badge_and_currency_equal_to_the_price_is_enough()
    {
        // The catalogue, the shop entry and the count below each use a separately built
        // definition, so the inventory has to match them without relying on the same instance.
        var inventory = new BonusInventaireSO("inventaireBonus") { TousLesBonus = [Bonuses.Timed("a")] };
        var badge = new IntValueSO("notifInventory", 0);
        var entry = new BonusShop(Bonuses.Timed("a")) { inventory = new BonusInventory(inventory, badge) };
        // Exactly the price set by Bonuses.Timed. The first purchase brings the balance to 0, so
        // the second is refused and leaves the quantity and the badge at 1.
        premium.Set(new BigDouble(10));

        var bought = entry.Buy(premium, rewards);
        var second = entry.Buy(premium, rewards);

        Assert.True(bought);
        Assert.False(second);
        Assert.Equal(BigDouble.Zero, premium.Value);
        Assert.Equal(1, inventory.Quantite(Bonuses.Timed("a")));
        Assert.Equal(1, badge.Value);
    }

    [Fact]
    public void Entries_without_their_definition_say_so_instead_of_a_description()
    {
        var texts = new LocalizationSystem();

        // The last entry, new(null), is a plain BonusShop, which answers with an empty text where
        // the three derived kinds give an error text.
        Assert.Equal(["Error 100", "error 101", "error 102", string.Empty], new BonusShop[] { new BonusTicketShop(null), new BonusTimeLapsShop(null), new BonusPrestigeMoney(null), new(null) }.Select(e => e.Affiche(texts)));
    }
}
