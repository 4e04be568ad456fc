/*
 * Pins down which fields make two bonus definitions equal, and how a running bonus keeps its time
 * left. The equality theory changes one field of a fresh definition and compares it with another
 * fresh one through Equals, the == operator and the hash code. The other tests wrap the same
 * definition in a BonusActif and follow its starting values and its writes.
 */
using Halvex.BonusActifs;
using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

public class BonusRecordTests
{
    /// <summary>
    /// Returns a new object on each call, so a change to one definition cannot reach the one it is
    /// compared with.
    /// </summary>
    private static BonusSO Bonus() => new()
    {
        Name = "x2",
        Title = "BONUS_X2",
        Description = "BONUS_X2_DESC",
        Price = 50,
        Duration = 120,
        BonusValue = 2,
        Type = BonusType.Bonus_multiplicateurs,
        Logo = "star",
        NbrStack = 2,
    };

    /// <summary>
    /// Rows ending in true change nothing or a field that equality ignores; the others change one
    /// compared field each.
    /// </summary>
    public static TheoryData<string, Action<BonusSO>, bool> Changes => new()
    {
        { "a copy is the same bonus", _ => { }, true },
        { "the stack limit takes no part", b => b.NbrStack = 5, true },
        { "the immediate effect takes no part", b => b.BonusValuePlus = 10, true },
        { "can-stack takes no part", b => b.CanStackActif = true, true },
        { "another name", b => b.Name = "x3", false },
        { "another title", b => b.Title = "OTHER", false },
        { "another description", b => b.Description = "OTHER", false },
        { "another price", b => b.Price = 51, false },
        { "another duration", b => b.Duration = 121, false },
        { "another offline flag", b => b.Offline = true, false },
        { "another value", b => b.BonusValue = 3, false },
        { "another type", b => b.Type = BonusType.Bonus_multiplicateurs_Empire, false },
        { "another logo", b => b.Logo = "gift", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Two_definitions_are_the_same_bonus_when_their_compared_fields_agree(string because, Action<BonusSO> change, bool same)
    {
        var other = Bonus();
        change(other);

        Assert.True(same == Bonus().Equals(other), because);
        Assert.True(same == (Bonus() == other), because);
        // Hash codes are compared only for equal pairs, because unequal definitions may share one.
        Assert.True(!same || Bonus().GetHashCode() == other.GetHashCode(), because);
    }

    [Fact]
    public void A_running_bonus_starts_with_the_full_duration_and_no_notification()
    {
        var running = new BonusActif(Bonus());

        Assert.Equal(120, running.TempsRestant);
        Assert.Equal(-1, running.IdNotification);
        Assert.False(running.HasNotifId());
        Assert.Equal("x2", running.UiDescription());
    }

    [Fact]
    public void Time_left_never_goes_below_zero_and_every_write_is_announced()
    {
        var running = new BonusActif(Bonus());
        var seen = new List<double>();
        running.onValueChange += seen.Add;

        running.TempsRestant = 30.5;
        // Listeners receive the stored 0, not the written -3.
        running.TempsRestant = -3;

        Assert.Equal([30.5, 0], seen);
        Assert.Equal(0, running.TempsRestant);
    }
}
