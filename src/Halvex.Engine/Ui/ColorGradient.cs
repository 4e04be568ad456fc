using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>Colours along 0 … 1, mixed linearly between keys; before the first and after the last key the end colours hold.</summary>
public sealed class ColorGradient
{
    private readonly List<GradientKey> keys = [];

    public ColorGradient(params GradientKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var key in keys)
        {
            AddKey(key.Time, key.Color);
        }
    }

    public IReadOnlyList<GradientKey> Keys => keys;

    /// <summary>A gradient from one colour to another.</summary>
    public static ColorGradient Between(Color from, Color to) => new(new GradientKey(0, from), new GradientKey(1, to));

    /// <summary>Adds a key, kept in time order; times are clamped to 0 … 1.</summary>
    public void AddKey(float time, Color color)
    {
        var key = new GradientKey(Math.Clamp(float.IsNaN(time) ? 0 : time, 0, 1), color);
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > key.Time)
        {
            at--;
        }

        keys.Insert(at, key);
    }

    /// <summary>The colour at <paramref name="t"/>; white when the gradient has no key.</summary>
    public Color Evaluate(float t)
    {
        if (keys.Count == 0)
        {
            return Color.White;
        }

        if (float.IsNaN(t) || t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var next = keys[i];
            if (t <= next.Time)
            {
                var previous = keys[i - 1];
                var span = next.Time - previous.Time;
                return span <= 0 ? next.Color : previous.Color.Lerp(next.Color, (t - previous.Time) / span);
            }
        }

        return keys[^1].Color;
    }
}
