namespace Halvex.SO;

/// <summary>The prestige levels, level 0 first.</summary>
public sealed class PrestigeListSO
{
    public PrestigeSO[] LesPrestiges { get; set; } = [];

    /// <summary>What opens the RAZ.</summary>
    public RazUnlock Raz { get; set; } = new(0, 0, 0);
}
