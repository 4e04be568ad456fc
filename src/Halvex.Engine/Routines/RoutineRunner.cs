using System.Collections;
using Halvex.Engine.Scenes;
using Halvex.Engine.Timing;

namespace Halvex.Engine.Routines;

/// <summary>Holds the routines of one scene and advances them once per frame, after the updates.</summary>
public sealed class RoutineRunner(GameTime time)
{
    private readonly List<Routine> routines = [];
    private long tick;

    /// <summary>Set by the scene while it runs the components' updates of a frame.</summary>
    internal bool InUpdates { get; set; }

    public int Count => routines.Count;

    /// <summary>Starts a routine and runs it at once up to its first wait, as the engine does.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        // Started from a component's update (or Start) it has had its move for this frame: its first
        // "yield null" waits for the next frame, not for the tick that closes this one.
        var routine = new Routine(owner, body) { LastTick = InUpdates ? tick + 1 : -1 };
        routines.Add(routine);
        routine.Advance(this);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    /// <summary>Stops every routine. Safe to call from inside a routine (a scene load does it).</summary>
    public void StopAllRoutines()
    {
        foreach (var r in routines)
        {
            r.Stop();
        }
    }

    /// <summary>
    /// Hands the routines <paramref name="keep"/> accepts to <paramref name="target"/> and stops the others.
    /// A scene load uses it so the routines of objects that survive the load keep running.
    /// </summary>
    internal void TransferTo(RoutineRunner target, Func<Routine, bool> keep)
    {
        foreach (var r in routines)
        {
            if (r.IsDone)
            {
                continue;
            }

            if (keep(r))
            {
                target.routines.Add(r);
            }
            else
            {
                r.Stop();
            }
        }

        // Emptying the list also ends a Tick of this runner that is under way.
        routines.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during the tick wait for the next one.</summary>
    public void Tick()
    {
        tick++;
        var count = routines.Count;
        for (var i = 0; i < count && i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.LastTick != tick && IsWaitOver(r))
            {
                Resume(r);
            }
        }

        routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Moves a routine on; when that ends it, the routines that waited for it move on in the same tick.</summary>
    private void Resume(Routine routine)
    {
        routine.LastTick = tick;
        routine.Advance(this);
        if (!routine.IsDone || routine.Waiters is not { } waiters)
        {
            return;
        }

        routine.Waiters = null;
        foreach (var waiter in waiters)
        {
            if (!waiter.IsDone && waiter.CurrentWait == routine)
            {
                Resume(waiter);
            }
        }
    }

    internal void BeginWait(Routine routine, object? wait)
    {
        if (wait is Routine awaited && !awaited.IsDone)
        {
            (awaited.Waiters ??= []).Add(routine);
        }

        routine.ResumeAt = wait switch
        {
            WaitForSeconds w => time.Time + w.Seconds,
            WaitForSecondsRealtime w => time.UnscaledTime + w.Seconds,
            _ => 0,
        };
    }

    private bool IsWaitOver(Routine r) => r.CurrentWait switch
    {
        null => true,
        WaitForSeconds => time.Time >= r.ResumeAt,
        WaitForSecondsRealtime => time.UnscaledTime >= r.ResumeAt,
        IWaitCondition c => !c.KeepWaiting,
        Routine other => other.IsDone,
        _ => true,
    };
}
