/*
 * Checks the explanation of a short group name, such as "k = Thousand = 10^3". The text is empty
 * when the amount is under a thousand, negative or past the last name, or when the notation writes
 * exponents.
 */
using Halvex.Autre;
using Convert = Halvex.Autre.Convert;

namespace Halvex.Game.Tests.core;

/// <summary>What a short group name stands for, as its tooltip tells: only where the chosen notation writes one.</summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class GroupNameMeaningTests : IDisposable
{
    public static TheoryData<string, NumberNotation, string> Cases => new()
    {
        { "1500", NumberNotation.Suffixes, "k = Thousand = 10^3" },
        { "2.5e15", NumberNotation.Suffixes, "qd = Quadrillion = 10^15" },
        { "7e18", NumberNotation.Suffixes, "Qn = Quintilion = 10^18" },
        { "999", NumberNotation.Suffixes, "" },
        { "-5e9", NumberNotation.Suffixes, "" },
        { "2.5e15", NumberNotation.Scientific, "" },
        { "1e400", NumberNotation.Suffixes, "" },
    };

    /// <summary>
    /// xUnit builds and disposes an instance for each row, so the static notation is put back
    /// before another test can read it.
    /// </summary>
    public void Dispose() => Convert.Notation = NumberNotation.Suffixes;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Names_the_group_of_the_amount(string amount, NumberNotation notation, string meaning)
    {
        Convert.Notation = notation;
        Assert.Equal(meaning, Convert.GroupNameMeaning(BigDouble.Parse(amount)));
    }
}
