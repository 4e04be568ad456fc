using System.Collections.Concurrent;

namespace Halvex.Game.Tests.services.notifications;

/// <summary>Records what would reach the desktop; <see cref="Hold"/> keeps answers back to test answers that come late.</summary>
public sealed class FakePresenter : INotificationPresenter
{
    private readonly ConcurrentQueue<TaskCompletionSource<uint>> held = new();
    private int lastHandle = 100;

    public ConcurrentQueue<(string Title, string Text, string Channel, NotificationStyle Style, int Thread)> Shown { get; } = new();

    public ConcurrentQueue<uint> Closed { get; } = new();

    /// <summary>The handle given to each title; notifications due together are shown in no fixed order.</summary>
    public ConcurrentDictionary<string, uint> HandleOf { get; } = new();

    public bool Hold { get; set; }

    public Task<uint> ShowAsync(string title, string text, NotificationChannel channel, NotificationStyle style)
    {
        var handle = (uint)Interlocked.Increment(ref lastHandle);
        HandleOf[title] = handle;
        Task<uint> result = Task.FromResult(handle);
        if (Hold)
        {
            var answer = new TaskCompletionSource<uint>(TaskCreationOptions.RunContinuationsAsynchronously);
            held.Enqueue(answer);
            result = answer.Task;
        }

        // Recorded last: tests wait for Shown, and by then the handle and any held answer must be in place.
        Shown.Enqueue((title, text, channel.Id, style, Environment.CurrentManagedThreadId));
        return result;
    }

    public Task CloseAsync(uint handle)
    {
        Closed.Enqueue(handle);
        return Task.CompletedTask;
    }

    /// <summary>Lets the oldest held answer through, with the handle <paramref name="handle"/>.</summary>
    public void Answer(uint handle)
    {
        Assert.True(held.TryDequeue(out var answer), "no answer is held");
        answer.SetResult(handle);
    }
}
