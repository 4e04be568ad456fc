using System.Collections;

namespace Halvex.Shop;

/// <summary>
/// Hold-to-buy: after the first purchase at the press, a held button waits <see cref="HoldDelay"/> seconds
/// of game time, then buys again every "frequency" seconds until it is released.
/// </summary>
public static class BuyRepeat
{
    /// <summary>Seconds a button must be held before purchases repeat.</summary>
    public const float HoldDelay = 0.4f;

    /// <param name="isHeld">Whether the button is still held.</param>
    /// <param name="frequency">Seconds between repeated purchases, read at each repeat.</param>
    /// <param name="buy">One purchase.</param>
    /// <param name="deltaTime">The frame time in seconds.</param>
    public static IEnumerator Routine(Func<bool> isHeld, Func<float> frequency, Action buy, Func<float> deltaTime)
    {
        ArgumentNullException.ThrowIfNull(isHeld);
        ArgumentNullException.ThrowIfNull(frequency);
        ArgumentNullException.ThrowIfNull(buy);
        ArgumentNullException.ThrowIfNull(deltaTime);
        var fill = 0f;
        while (isHeld() && fill < 1)
        {
            fill += deltaTime() / HoldDelay;
            yield return null;
        }

        while (isHeld())
        {
            fill = 0;
            while (isHeld() && fill < 1)
            {
                // A zero or negative frequency would never fill: it repeats every frame instead.
                var period = frequency();
                fill = period > 0 ? fill + (deltaTime() / period) : 1;
                yield return null;
            }

            if (!isHeld())
            {
                yield break;
            }

            buy();
            yield return null;
        }
    }
}
