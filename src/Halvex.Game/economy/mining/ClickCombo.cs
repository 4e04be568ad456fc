using Halvex.SO;

namespace Halvex.Economy.Mining;

/// <summary>
/// The combo time, which fills while mining up to a second and empties while the machine cools, and the farm-wide
/// click multiplier it sets; the only writer of that multiplier.
/// </summary>
public sealed class ClickCombo(FloatValueSO currentMultiply, PrestigeListSO listPrestige, IValueState<int> currentPrestige)
{
    /// <summary>Upper bound of the combo time, in seconds.</summary>
    public const float TIME_FOR_MULTI_CLICK = 1.0f;

    /// <summary>The combo time, 0 … 1.</summary>
    public float timeClick { get; private set; }

    /// <summary>The click multiplier the production applies to the whole farm.</summary>
    public IValueState<float> Multiplier => currentMultiply;

    public void Rise(float dt) => Set(timeClick + dt);

    public void Fall(float dt) => Set(timeClick - dt);

    private void Set(float time)
    {
        timeClick = Math.Clamp(time, 0, TIME_FOR_MULTI_CLICK);
        var prestiges = listPrestige.LesPrestiges;
        var index = currentPrestige.Value;
        var maxMultiplicateur = index >= 0 && index < prestiges.Length ? prestiges[index].MaxMultiplicateur : 0f;
        currentMultiply.Value = timeClick * maxMultiplicateur;
    }
}
