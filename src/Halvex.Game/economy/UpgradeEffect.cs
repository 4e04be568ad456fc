using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// What ordinary and legendary upgrades share: how a level changes its target, and how values are written
/// in a definition's unit.
/// </summary>
public static class UpgradeEffect
{
    /// <summary>Applies one level: a multiplier multiplies the target, the other kinds add to it.</summary>
    public static void Apply(BigDoubleSO? target, TypeUpgrade type, double value)
    {
        if (target is null)
        {
            return;
        }

        var v = new BigDouble(value);
        switch (type)
        {
            case TypeUpgrade.Multiplier:
                target.Value *= v;
                break;
            case TypeUpgrade.Adds:
            case TypeUpgrade.Percentage:
                target.Value += v;
                break;
        }
    }

    /// <summary>The value of one level as shown: the value, or the percentage for a percentage upgrade; −1 for another kind.</summary>
    public static double ValueUI(TypeUpgrade type, double value) => type switch
    {
        TypeUpgrade.Multiplier or TypeUpgrade.Adds => value,
        TypeUpgrade.Percentage => value * 100,
        _ => -1,
    };

    /// <summary>The total effect of <paramref name="lvl"/> levels as shown: "1.21x", "15%", or the amount in <paramref name="unit"/>.</summary>
    public static string TotalText(TypeUpgrade type, double value, int lvl, UnitValue unit) => type switch
    {
        TypeUpgrade.Multiplier => NumberText.Of(MathF.Pow((float)value, lvl)) + "x",
        TypeUpgrade.Adds => InUnit(unit, value * lvl),
        TypeUpgrade.Percentage => NumberText.Of(value * lvl * 100) + "%",
        _ => "Error 1",
    };

    /// <summary>The unit suffix: "%", the duration of <paramref name="value"/>, the dollar icon, or nothing.</summary>
    public static string Suffix(UnitValue unit, double value) => unit switch
    {
        UnitValue.Pourcent => "%",
        UnitValue.Time => Halvex.Autre.Convert.ConvertSecondes(Seconds(value)),
        UnitValue.Dollars => DollarIcon,
        _ => string.Empty,
    };

    /// <summary>An amount <paramref name="v"/> written in <paramref name="unit"/>.</summary>
    public static string InUnit(UnitValue unit, double v) => unit switch
    {
        UnitValue.Pourcent => "%",
        UnitValue.Time => Halvex.Autre.Convert.ConvertSecondes(Seconds(v)),
        UnitValue.Dollars => NumberText.Of(v) + DollarIcon,
        _ => Halvex.Autre.Convert.ConvertMoney(new BigDouble(v), true, false, false),
    };

    private static string DollarIcon => VelloroTool.IconText("Dollars", 0);

    // Durations are whole seconds; amounts beyond a 32-bit count are kept at its bounds.
    private static int Seconds(double value) => (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
}
