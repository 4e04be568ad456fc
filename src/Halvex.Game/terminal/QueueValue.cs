namespace Halvex.SO;

/// <summary>
/// State object: the scripted terminal messages waiting to be shown, first in first out. The only writer of its
/// queue: the title and the boot sequence add lines, the terminal takes them in order.
/// </summary>
public sealed class QueueValue(string name) : ScriptableState(name)
{
    private readonly Queue<MessageTerminal> messages = new();

    public IReadOnlyCollection<MessageTerminal> value => messages;

    public void Add(MessageTerminal message) => messages.Enqueue(message);

    /// <summary>The first message waiting; the queue must not be empty.</summary>
    public MessageTerminal TakeNext() => messages.Dequeue();

    public void Clear() => messages.Clear();
}
