using System.Collections;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Routines;

/// <summary>
/// A running timed routine: an iterator advanced by the scene once per frame, or after the wait it yields.
/// Yield <c>null</c> for the next frame, a <see cref="WaitForSeconds"/>, a <see cref="WaitForSecondsRealtime"/>,
/// any <see cref="IWaitCondition"/>, a nested <see cref="IEnumerator"/> or another <see cref="Routine"/>.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component? Owner { get; }

    /// <summary>A routine that is done before it starts, for a start that was refused.</summary>
    internal static Routine Finished(Component? owner)
    {
        var routine = new Routine(owner, Enumerable.Empty<object>().GetEnumerator());
        routine.Stop();
        return routine;
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal object? CurrentWait { get; set; }

    internal double ResumeAt { get; set; }

    /// <summary>The runner's tick in which this routine last moved, so it moves at most once per tick.</summary>
    internal long LastTick { get; set; } = -1;

    /// <summary>Routines suspended until this one ends; they resume in the same tick.</summary>
    internal List<Routine>? Waiters { get; set; }

    /// <summary>
    /// Stops the routine; it is never advanced again, and its iterators are disposed, innermost first, so
    /// their <c>finally</c> blocks run (a routine that holds a lock releases it).
    /// </summary>
    public void Stop()
    {
        IsDone = true;
        // A routine that stops itself is inside MoveNext, where disposing does nothing: Advance disposes once it returns.
        if (!advancing)
        {
            DisposeStack();
        }
    }

    private bool advancing;

    private void DisposeStack()
    {
        while (stack.Count > 0)
        {
            (stack.Pop() as IDisposable)?.Dispose();
        }
    }

    /// <summary>Advances the routine until it yields a wait that is not yet over, or ends.</summary>
    internal void Advance(RoutineRunner runner)
    {
        advancing = true;
        try
        {
            Step(runner);
        }
        finally
        {
            advancing = false;
            if (IsDone)
            {
                DisposeStack();
            }
        }
    }

    private void Step(RoutineRunner runner)
    {
        while (!IsDone)
        {
            if (stack.Count == 0)
            {
                IsDone = true;
                return;
            }

            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            CurrentWait = yielded;
            runner.BeginWait(this, yielded);
            return;
        }
    }
}
