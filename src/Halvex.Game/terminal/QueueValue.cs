namespace Halvex.SO;

/// <summary>State object: the scripted terminal messages waiting to be shown, first in first out.</summary>
public sealed class QueueValue(string name) : ScriptableState(name)
{
    public Queue<MessageTerminal> value { get; set; } = new();
}
