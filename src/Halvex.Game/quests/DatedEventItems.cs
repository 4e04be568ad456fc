using Halvex.Engine.Scenes;

namespace Halvex;

/// <summary>
/// Shows its screen elements only during a dated event of the current year: from just after midnight of the
/// begin day up to, not including, midnight starting the end day.
/// </summary>
public sealed class DatedEventItems : Component
{
    public required SeasonDate begin { get; init; }
    public required SeasonDate end { get; init; }
    public required SceneObject item { get; init; }
    public SceneObject? item2 { get; set; }

    public bool IsRunning { get; private set; }

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        var now = Context.Clock.Now;
        IsRunning = begin.StartIn(now.Year) is { } dateBegin && end.StartIn(now.Year) is { } dateEnd && dateBegin < now && now < dateEnd;
        if (item.ActiveSelf != IsRunning)
        {
            item.SetActive(IsRunning);
        }

        if (item2 is not null && item2.ActiveSelf != IsRunning)
        {
            item2.SetActive(IsRunning);
        }
    }
}
