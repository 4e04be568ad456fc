using Halvex.SO;

namespace Halvex;

/// <summary>The calendar days opened so far, in the order they were opened: the only writer of that list.</summary>
public sealed class ListChrismasDaySO(string name) : ScriptableState(name)
{
    private List<ChrismasDay> days = [];

    public IReadOnlyList<ChrismasDay> Value => days;

    public bool IsOpened(int day, int year) => days.Exists(opened => opened.Day == day && opened.Year == year);

    public void Open(int day, int year) => days.Add(new ChrismasDay(day, year));

    /// <summary>A new game: no day opened.</summary>
    public void Start() => days = [];

    public void Restore(IEnumerable<DaySave> saved) => days = [.. saved.Select(d => new ChrismasDay(d.Day, d.Year))];
}
