namespace Halvex.SO;

/// <summary>
/// A bonus definition. Two definitions are the same bonus when their name, texts, price, duration,
/// offline flag, value, type and logo are equal; the stack limit and the immediate-effect fields take
/// no part, so a copy loaded from a save matches the catalogue entry it came from.
/// </summary>
public class BonusSO : IEquatable<BonusSO>
{
    /// <summary>The asset name, used to find the definition in catalogues.</summary>
    public string Name { get; set; } = string.Empty;

    public string Title { get; set; } = string.Empty;

    public string Description { get; set; } = string.Empty;

    /// <summary>Price in the premium currency in the bonus shop.</summary>
    public double Price { get; set; }

    /// <summary>Seconds a switched-on bonus lasts.</summary>
    public int Duration { get; set; }

    public bool Offline { get; set; }

    /// <summary>The factor this bonus adds while it runs.</summary>
    public double BonusValue { get; set; }

    public BonusType Type { get; set; }

    /// <summary>Icon name.</summary>
    public string Logo { get; set; } = string.Empty;

    public bool CanStackActif { get; set; }

    /// <summary>How many copies may run at the same time.</summary>
    public int NbrStack { get; set; } = 2;

    /// <summary>The balance an immediate-effect shop entry credits.</summary>
    public Economy.Purse? ValueTarget { get; set; }

    /// <summary>The size of an immediate effect.</summary>
    public BigDouble BonusValuePlus { get; set; }

    public bool Equals(BonusSO? other) =>
        other is not null
        && (ReferenceEquals(this, other)
            || (Name == other.Name
                && Title == other.Title
                && Description == other.Description
                && Price.Equals(other.Price)
                && Duration == other.Duration
                && Offline == other.Offline
                && BonusValue.Equals(other.BonusValue)
                && Type == other.Type
                && Logo == other.Logo));

    public override bool Equals(object? obj) => obj is BonusSO other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Name, Title, Description, Price, Duration, Offline, BonusValue, HashCode.Combine(Type, Logo));

    public static bool operator ==(BonusSO? a, BonusSO? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(BonusSO? a, BonusSO? b) => !(a == b);
}
