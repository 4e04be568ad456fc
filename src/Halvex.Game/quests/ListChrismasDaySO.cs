using Halvex.SO;

namespace Halvex;

/// <summary>The calendar days opened so far, in the order they were opened.</summary>
public sealed class ListChrismasDaySO(string name) : ScriptableState(name)
{
    public List<ChrismasDay> Value { get; set; } = [];
}
