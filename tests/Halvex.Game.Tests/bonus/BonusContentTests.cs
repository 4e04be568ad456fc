/*
 * Loads the authored content and checks its bonus data without starting a host. One test compares
 * the bonus list and the shop with the kinds and inventories that use them; the other matches
 * rechargeable bonuses to the mining button's state flags.
 */
using Halvex.Bonus;
using Halvex.Game.Tests.content;
using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

/// <summary>The authored bonuses cover what the game reads of them.</summary>
public class BonusContentTests
{
    [Fact]
    public void The_catalogue_holds_every_kind_of_bonus_the_game_reads_and_the_shop_all_three_immediate_effects()
    {
        var content = AuthoredContent.Load();
        // A bonus both listed and sold counts once towards the minimum of eight.
        var definitions = content.Bonuses.Bonuses.Concat(content.Bonuses.Shop.Select(e => e.BonusSo!)).Distinct().ToList();
        var shopKinds = content.Bonuses.Shop.Select(e => e.GetType()).ToHashSet();

        Assert.True(definitions.Count >= 8, $"{definitions.Count} definitions");
        // The first set must contain the second, so extra kinds pass but a missing one fails.
        Assert.Subset(definitions.Select(d => d.Type).ToHashSet(), new HashSet<BonusType> { BonusType.Bonus_multiplicateurs, BonusType.Bonus_multiplicateurs_Empire, BonusType.Immediate_Effect_Timelaps, BonusType.Immediate_Effect_Tickets });
        Assert.Subset(shopKinds, new HashSet<Type> { typeof(BonusShop), typeof(BonusTicketShop), typeof(BonusTimeLapsShop), typeof(BonusPrestigeMoney) });
        // Only multipliers may be listed here, so the immediate effects required above must come
        // from shop entries.
        Assert.All(content.Bonuses.Bonuses, b => Assert.Contains(b.Type, new[] { BonusType.Bonus_multiplicateurs, BonusType.Bonus_multiplicateurs_Empire }));
        // Checks identity: an equal copy would fail.
        Assert.Same(content.Bonuses.Bonuses, content.GameStates.inventaireBonus.TousLesBonus);
        Assert.Same(content.Bonuses.Bonuses, content.GameStates.lesBonusActifs.Lesbonus);
    }

    [Fact]
    public void The_rechargeable_bonuses_drive_every_power_of_the_mining_button()
    {
        var content = AuthoredContent.Load();
        var states = content.GameStates;

        // Sets ignore order and repeats, but a missing or additional effect fails.
        Assert.Equal(
            new IValueState<bool>[] { states.bonusAntiChauffeClickSO, states.bonusAutoClickSO, states.bonusBoostClickkSO, states.bonusCC_ClickkSO, states.bonusSpeedMine_ClickkSO }.ToHashSet(),
            content.RechargeableBonuses.Value.Select(b => b.Effect!).ToHashSet());
    }
}
