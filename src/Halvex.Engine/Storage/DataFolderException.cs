namespace Halvex.Engine.Storage;

/// <summary>The data folder cannot be made or used: a file stands in its way, or it cannot be written.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException()
    {
    }

    public DataFolderException(string message)
        : base(message)
    {
    }

    public DataFolderException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
