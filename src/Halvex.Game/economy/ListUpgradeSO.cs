namespace Halvex.SO;

/// <summary>Upgrade definitions in list order; saved records are matched to them by position, so they are only appended to.</summary>
public sealed class ListUpgradeSO
{
    public List<UpgradeSO> Value { get; set; } = [];

    /// <summary>The first definition with the identifier <paramref name="id"/>, or null.</summary>
    public UpgradeSO? GetSO(int id) => Value.Find(definition => definition.Id == id);
}
