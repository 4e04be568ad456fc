/*
 * Polls counters to unlock achievements by rule. Start pairs the records that have a rule with a
 * delegate reading their counter; Update walks those pairs at intervals and asks the service to
 * unlock the ones that qualify.
 */
using Halvex.Content;
using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Unlocks every achievement whose rule is met: twice a second it compares each locked achievement's counter
/// with its threshold. The counters are resolved once, so a check allocates nothing.
/// </summary>
public sealed class AchievementWatcher : Component
{
    public const float CheckSeconds = 0.5f;

    public required LocalPlayGamesService service { get; init; }
    public required StateRegistry states { get; init; }

    private readonly List<(AchievementRecord Record, Func<BigDouble> Counter, BigDouble AtLeast)> watched = [];
    private float sinceCheck;

    protected override void Start()
    {
        foreach (var record in service.Achievements)
        {
            if (record.Definition.Rule is { } rule)
            {
                // A counter name that resolves to neither supported kind throws here, during
                // Start, rather than at the first check.
                watched.Add((record, Reader(rule.Counter), rule.AtLeast));
            }
        }
    }

    protected override void Update()
    {
        sinceCheck += Context.Time.UnscaledDeltaTime;
        if (sinceCheck < CheckSeconds)
        {
            return;
        }

        // The overshoot is dropped, not carried over: with frames of 0.2 s the check runs on the
        // third, at 0.6 s.
        sinceCheck = 0;
        foreach (var (record, counter, atLeast) in watched)
        {
            if (!record.Unlocked && counter() >= atLeast)
            {
                service.UnlockAchievement(record.Definition.Id, static _ => { });
            }
        }
    }

    /// <summary>
    /// The delegates hold the state object, not its value, so each call reads the current number.
    /// </summary>
    private Func<BigDouble> Reader(string counter) => states.TryGet(counter) switch
    {
        BigDoubleSO big => () => big.Value,
        IntValueSO count => () => new BigDouble(count.Value),
        _ => throw new InvalidOperationException($"The achievement counter {counter} is neither a BigDouble nor an Int state object."),
    };
}
