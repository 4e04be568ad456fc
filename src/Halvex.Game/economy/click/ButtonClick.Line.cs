using Halvex.Engine.Graphics;

namespace Halvex.Autre;

public sealed partial class ButtonClick
{
    private readonly MineLine mineLine = new();

    /// <summary>The heat capacity: the base plus the overheat bonus, in seconds of mining.</summary>
    public float TimeCanClick() => heat.TimeCanClick();

    /// <summary>The click amount without critical strike.</summary>
    public BigDouble RendementWithBonus() => mining.RendementWithBonus();

    /// <summary>The click amount after the critical strike test; a hit sets the line colour and pays prestige money.</summary>
    public BigDouble Critical()
    {
        var amount = mining.Critical(Context.Random.Value, out var strike);
        colorMessage = strike?.Color ?? Color.White;
        return amount;
    }

    /// <summary>The terminal line of one mine, in the colour of its strike, in a buffer the next mine reuses.</summary>
    public ReadOnlySpan<char> DefMessage(BigDouble argentGagner) => mineLine.Write(argentGagner, colorMessage, Context.Clock.Now, mining.Strikes);
}
