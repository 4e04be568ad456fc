namespace Halvex.GameService.Tests.Play;

/// <summary>A clock the test moves by hand: link codes expire and scores age only when told.</summary>
internal sealed class ManualClock : TimeProvider
{
    private DateTimeOffset now = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
