namespace Halvex;

/// <summary>How detailed a message is; a message is logged when its level is at most the current one.</summary>
public enum DeLogLevel
{
    BASE = 0,
    VERBOSE = 1,
    FULL = 2,
}
