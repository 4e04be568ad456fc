using System.Collections.Concurrent;

namespace Halvex.Game.Tests.services.notifications;

/// <summary>Records what would reach the desktop; <see cref="Hold"/> keeps answers back to test answers that come late.</summary>
public sealed class FakePresenter : INotificationPresenter
{
    private readonly ConcurrentQueue<TaskCompletionSource<uint>> held = new();
    private int lastHandle = 100;

    public ConcurrentQueue<(string Title, string Text, string Channel, NotificationStyle Style, int Thread)> Shown { get; } = new();

    public ConcurrentQueue<uint> Closed { get; } = new();

    public bool Hold { get; set; }

    public Task<uint> ShowAsync(string title, string text, NotificationChannel channel, NotificationStyle style)
    {
        Shown.Enqueue((title, text, channel.Id, style, Environment.CurrentManagedThreadId));
        var handle = (uint)Interlocked.Increment(ref lastHandle);
        if (!Hold)
        {
            return Task.FromResult(handle);
        }

        var answer = new TaskCompletionSource<uint>(TaskCreationOptions.RunContinuationsAsynchronously);
        held.Enqueue(answer);
        return answer.Task;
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
