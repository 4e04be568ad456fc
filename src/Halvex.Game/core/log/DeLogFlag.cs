namespace Halvex;

/// <summary>Kinds of message, as a bit set of the kinds that are logged.</summary>
[Flags]
public enum DeLogFlag
{
    None = 0,
    INFO = 1,
    WARNING = 2,
    ERROR = 4,
}
