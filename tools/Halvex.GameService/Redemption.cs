namespace Halvex.GameService;

/// <summary>What asking the store for one redemption of an install did.</summary>
public enum Redemption
{
    /// <summary>Counted now: this install had not redeemed the code and the code was under its limit.</summary>
    Counted,

    /// <summary>This install redeemed the code before; nothing was counted again.</summary>
    Repeated,

    /// <summary>Not counted: the code is at its limit (or takes no new redemption).</summary>
    Refused,
}
