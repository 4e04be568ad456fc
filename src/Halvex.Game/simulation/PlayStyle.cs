namespace Halvex.Simulation;

/// <summary>One kind of player: whether it mines, how it buys, whether it takes rewards.</summary>
public sealed record PlayStyle(PacingStyle Player, PacingBuyer Buyer = PacingBuyer.Patient, PacingRewards Rewards = PacingRewards.None)
{
    /// <summary>Every combination, active players first.</summary>
    public static IReadOnlyList<PlayStyle> All { get; } =
        [.. from player in new[] { PacingStyle.Active, PacingStyle.Idle }
            from buyer in Enum.GetValues<PacingBuyer>()
            from rewards in Enum.GetValues<PacingRewards>()
            select new PlayStyle(player, buyer, rewards)];

    /// <summary>As the command line spells it: "active patient all".</summary>
    public string Name => $"{Word(Player)} {Word(Buyer)} {Word(Rewards)}";

    public static string Word<T>(T value)
        where T : struct, Enum => value.ToString().ToLowerInvariant();
}
