using Halvex.Economy;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>What a scene hands to <see cref="TerminalBuilder"/>: the state the terminal reads and writes, and its texts.</summary>
public sealed class TerminalSetup
{
    public required Purse Money { get; init; }

    public required Purse MoneySpe { get; init; }

    /// <summary>The scripted messages; a fresh empty queue when the scene has none.</summary>
    public QueueValue Messages { get; init; } = new("lesmessages");

    public StringValue? Pseudo { get; init; }

    /// <summary>Where the easter eggs step the terminal achievement; none means they step nothing.</summary>
    public IPlayGamesService? PlayService { get; init; }

    /// <summary>The texts of the title and of the input's placeholder.</summary>
    public required LocalizationSystem Localization { get; init; }
}
