namespace Halvex.SO;

/// <summary>State object: the scripted terminal messages waiting to be shown, first in first out.</summary>
public sealed class QueueValue
{
    public Queue<MessageTerminal> value = new();
}
