namespace Halvex.Economy;

/// <summary>Where earned money came from, kept apart for the statistics.</summary>
public enum MoneySource
{
    /// <summary>The farm's production while the game runs.</summary>
    Buildings,

    /// <summary>The mining button.</summary>
    Mining,

    /// <summary>The pay for the time away.</summary>
    Offline,

    /// <summary>Chests, wheels, adverts and other gifts.</summary>
    Rewards,

    /// <summary>Tester tools and anything else.</summary>
    Other,
}
