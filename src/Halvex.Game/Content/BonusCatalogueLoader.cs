/*
 * Turns the parsed bonus document into a catalogue in two passes: the timed bonuses first, then
 * the shop entries, which may look those bonuses up by name. Every definition goes through one
 * shared routine that reads and checks the common fields; shop kinds with a definition of their
 * own add the balance they credit and, for some, references to state objects. Any rule that fails
 * throws an error naming the entry and field, so no partial catalogue is returned.
 */
using Halvex.Bonus;
using Halvex.Core.State;
using Halvex.SO;

namespace Halvex.Content;

/// <summary>
/// Reads Bonuses.json: "bonuses", the timed bonuses (saves point into it by position), and "shop", the
/// bonus shop's entries. A shop entry of kind "bonus" sells a timed bonus of the list by name; the kinds
/// "tickets", "timelaps" and "prestigeMoney" carry a definition of their own.
/// </summary>
public static class BonusCatalogueLoader
{
    public const string FileName = "Bonuses.json";

    public static BonusCatalogue Read(ContentEntry document, GameStates game, StateRegistry states, Func<string, bool> iconExists)
    {
        ArgumentNullException.ThrowIfNull(document);
        // Keeps the document's order, and the loaded game shares this one list between the
        // inventory and the running bonuses.
        var bonuses = new List<BonusSO>();
        foreach (var entry in document.Array("bonuses", static (i, e) => $"bonus {i} (\"{e.String("name", "?")}\")"))
        {
            var bonus = Definition(new BonusSO(), entry, iconExists);
            // The shared routine defaults a missing duration to 0, which is fine for immediate
            // shop effects but is refused here, so a timed bonus must state at least 1.
            if (bonus.Duration <= 0)
            {
                throw entry.Error("duration", "must be above 0 (seconds the bonus runs)");
            }

            // Compares with the bonuses accepted so far, so the second of two equal names is the
            // one reported. Case counts: "Boost" and "boost" are different names.
            if (bonuses.Exists(other => other.Name == bonus.Name))
            {
                throw entry.Error("name", "is used twice; the running bonuses find their definition by name");
            }

            bonuses.Add(bonus);
        }

        ArgumentNullException.ThrowIfNull(game);
        var inventory = game.Inventory;
        var shop = new List<BonusShop>();
        // The label used in errors falls back from "name" to "bonus" and then to "?", since an
        // entry that sells a listed bonus needs no name of its own.
        foreach (var entry in document.Array("shop", static (i, e) => $"shop entry {i} (\"{e.String("name", e.String("bonus", "?"))}\")"))
        {
            shop.Add(ShopEntry(entry, bonuses, game, states, iconExists, inventory));
        }

        return new BonusCatalogue { Bonuses = bonuses, Shop = shop };
    }

    private static BonusShop ShopEntry(ContentEntry entry, List<BonusSO> bonuses, GameStates game, StateRegistry states, Func<string, bool> iconExists, BonusInventory inventory)
    {
        // Kinds are matched exactly, including case; "Tickets" would end in the default branch and
        // stop the load.
        var kind = entry.String("kind");
        switch (kind)
        {
            case "bonus":
                var name = entry.String("bonus");
                var bonus = bonuses.Find(b => b.Name == name) ?? throw entry.Error("bonus", $"names no bonus of the \"bonuses\" list (\"{name}\")");
                // Wraps the same object that sits in the bonuses list, so title, price and the
                // other fields come from there; this entry supplies only the kind and the name.
                // The inventory is handed to this kind alone.
                return new BonusShop(bonus) { inventory = inventory };
            case "tickets":
                return new BonusTicketShop(Immediate(new BonusSO(), entry, game, iconExists));
            case "timelaps":
                // The state references are resolved while the object is being built, before the
                // common fields are read, so a bad reference is reported ahead of a bad price.
                return new BonusTimeLapsShop(Immediate(
                    new BonusTimelapsSO
                    {
                        CurrentRendement = StateReference.Of<BigDoubleSO>(entry, "currentRendement", states),
                        PourcentRendement = StateReference.Of<FloatValueSO>(entry, "pourcentRendement", states),
                        PourcentBonusRendement = StateReference.Of<BigDoubleSO>(entry, "pourcentBonusRendement", states),
                        ValueCrypto = game.cryptoValue,
                        ListBuilding = game.ListBuilding,
                    },
                    entry,
                    game,
                    iconExists));
            case "prestigeMoney":
                return new BonusPrestigeMoney(Immediate(
                    new BonusPrestigeMoneySO
                    {
                        CoefMultiplyTotalMoney = entry.Big("coefMultiplyTotalMoney"),
                        TotalPrestigeMoney = StateReference.Of<BigDoubleSO>(entry, "totalPrestigeMoney", states),
                    },
                    entry,
                    game,
                    iconExists));
            default:
                throw entry.Error("kind", $"\"{kind}\" is not one of bonus, tickets, timelaps, prestigeMoney");
        }
    }

    /// <summary>An immediate effect and the balance it credits.</summary>
    private static T Immediate<T>(T bonus, ContentEntry entry, GameStates game, Func<string, bool> iconExists)
        where T : BonusSO
    {
        // Fills the object passed in, so the returned value, which is the same object, can be
        // ignored.
        Definition(bonus, entry, iconExists);
        var target = entry.String("valueTarget");
        // A name that yields no purse stops the load here, so the effect cannot reach the shop
        // without a balance to credit.
        bonus.ValueTarget = game.PurseOf(target) ?? throw entry.Error("valueTarget", $"\"{target}\" is not a balance with a purse (moneyPlayer, currentMoneyPrestige, moneySpePlayer, nbrTciket)");
        return bonus;
    }

    /// <summary>
    /// Generic so that each caller gets its own type back with the common fields set. Fields read
    /// without a default here are the ones the author is expected to write; the others fall back to
    /// the value given.
    /// </summary>
    private static T Definition<T>(T bonus, ContentEntry entry, Func<string, bool> iconExists)
        where T : BonusSO
    {
        bonus.Name = entry.String("name");
        bonus.Title = entry.String("title");
        bonus.Description = entry.String("description");
        bonus.Price = entry.Double("price");
        bonus.Duration = entry.Int("duration", 0);
        bonus.Offline = entry.Bool("offline", false);
        bonus.BonusValue = entry.Double("bonusValue", 0);
        bonus.Type = entry.Enum<BonusType>("type");
        bonus.Logo = entry.Icon("logo", iconExists);
        bonus.CanStackActif = entry.Bool("canStackActif", false);
        // Checked below even when active stacking is off; leaving it out gives 2, which passes.
        bonus.NbrStack = entry.Int("nbrStack", 2);
        bonus.BonusValuePlus = entry.Big("bonusValuePlus", BigDouble.Zero);
        if (!(bonus.BonusValuePlus >= BigDouble.Zero))
        {
            throw entry.Error("bonusValuePlus", "must not be negative");
        }

        // Written as a negated comparison so that NaN, which compares false with everything, is
        // refused along with negative prices; 0 is accepted.
        if (!(bonus.Price >= 0))
        {
            throw entry.Error("price", "must not be negative");
        }

        if (bonus.NbrStack < 1)
        {
            throw entry.Error("nbrStack", "must be at least 1");
        }

        return bonus;
    }
}
