/*
 * Turns each entry of the rechargeableBonuses array into a definition, in document order.
 * StateReference looks up its two timers and its effect flag in the registry, so those state
 * objects must be registered before Read runs. Each bonus is built first and checked afterwards;
 * the first failed check throws, so a caller gets the whole list or none.
 */
using Halvex.SO;

namespace Halvex.Content;

/// <summary>
/// Reads RechargeableBonuses.json: the rechargeable bonuses in save order (only ever appended to), each with
/// its two live timers, the effect flag it drives and the building development that unlocks it.
/// </summary>
public static class RechargeableBonusLoader
{
    public const string FileName = "RechargeableBonuses.json";

    public static ListRechargeableBonusSO Read(ContentEntry document, StateRegistry states, Func<string, bool> iconExists)
    {
        ArgumentNullException.ThrowIfNull(document);
        var list = new ListRechargeableBonusSO();
        // Lives across all entries, so a clash is found between bonuses as well as within one.
        var timers = new HashSet<IValueState<BigDouble>>();
        foreach (var entry in document.Array("rechargeableBonuses", static (i, e) => $"rechargeable bonus {i} (\"{e.String("title", "?")}\")"))
        {
            var bonus = new RechargeableBonusSO
            {
                Title = entry.String("title"),
                Description = entry.String("description"),
                Duration = entry.Big("duration"),
                RechargeDuration = entry.Big("rechargeDuration"),
                Timers = new RechargeableTimers(
                    StateReference.Of<BigDoubleSO>(entry, "currentTime", states),
                    StateReference.Of<BigDoubleSO>(entry, "recharge", states),
                    StateReference.Of<BoolValueSO>(entry, "effect", states)),
                Logo = entry.Icon("logo", iconExists),
                PosBatiment = entry.Int("posBatiment"),
                LvlRequired1 = entry.Int("lvlRequired"),
                UpgradeRequired = entry.Int("upgradeRequired", 0),
            };
            // The negated > refuses whatever does not compare above 0. With duration 30 and
            // rechargeDuration 0 the error names rechargeDuration; if both fail, it names
            // duration.
            if (!(bonus.Duration > BigDouble.Zero) || !(bonus.RechargeDuration > BigDouble.Zero))
            {
                throw entry.Error(bonus.Duration > BigDouble.Zero ? "rechargeDuration" : "duration", "must be above 0 seconds");
            }

            if (bonus.PosBatiment < 0)
            {
                throw entry.Error("posBatiment", "must not be negative");
            }

            // Add returns false for a timer already in the set, so one bonus naming the same
            // object for currentTime and recharge fails on the second call.
            if (!timers.Add(bonus.CurrentTime!) || !timers.Add(bonus.Recharge!))
            {
                throw entry.Error("currentTime", "shares a timer state object with another timer; each timer needs its own");
            }

            list.Value.Add(bonus);
        }

        return list;
    }
}
