namespace Halvex.SO;

/// <summary>The prestige levels, level 0 first.</summary>
public sealed class PrestigeListSO
{
    public PrestigeSO[] LesPrestiges { get; set; } = [];
}
