namespace Halvex.SO;

/// <summary>What opens the RAZ: the building at <see cref="Position"/> owned at <see cref="Level"/> units and improved <see cref="Upgrade"/> times.</summary>
public sealed record RazUnlock(int Position, int Level, int Upgrade);
