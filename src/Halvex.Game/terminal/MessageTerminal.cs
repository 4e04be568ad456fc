using Halvex.Engine.Graphics;

namespace Halvex;

/// <summary>One scripted terminal line: its text, the wait after it, and what happens once the wait is over.</summary>
public sealed class MessageTerminal
{
    public MessageTerminal(string message, float tempsAttente, Color color, bool typeWrite, Action? eventMessage)
    {
        Message = message;
        TempsAttente = tempsAttente;
        Color = color;
        TypeWrite = typeWrite;
        EventMessage = eventMessage;
    }

    public MessageTerminal()
        : this("TEST", 0f, Color.White, false, null)
    {
    }

    public Color Color { get; set; }

    /// <summary>Seconds of real time to wait after the line is shown.</summary>
    public float TempsAttente { get; set; }

    public string Message { get; set; }

    /// <summary>Typed letter by letter in <see cref="Color"/>; a line shown whole keeps any colour in its text.</summary>
    public bool TypeWrite { get; set; }

    /// <summary>Raised after the wait, so the scene can act at this point of the sequence.</summary>
    public Action? EventMessage { get; set; }

    public override string ToString() => Message;
}
