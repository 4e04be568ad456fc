namespace Halvex.Autre;

/// <summary>How amounts from a thousand up are written; smaller amounts read the same in every notation.</summary>
public enum NumberNotation
{
    /// <summary>A group name after the number: 1.23k, 4.56M, 7.89de.</summary>
    Suffixes,

    /// <summary>A power of ten: 1.23e33.</summary>
    Scientific,

    /// <summary>A power of ten that is a multiple of three, three significant digits: 1.23e33, 12.3e33, 123e30.</summary>
    Engineering,
}
