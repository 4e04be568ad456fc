namespace Halvex;

/// <summary>How serious an information popup is; it colours the title.</summary>
public enum InfoState
{
    None = 0,
    Warning = 1,
    Error = 2,
    Ok = 3,
}
