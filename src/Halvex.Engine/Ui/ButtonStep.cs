namespace Halvex.Engine.Ui;

/// <summary>What the primary button does at one step of the pointer's routing.</summary>
internal enum ButtonStep
{
    /// <summary>Up, and it stays up.</summary>
    None,

    /// <summary>It goes down here.</summary>
    Press,

    /// <summary>Down since an earlier step.</summary>
    Held,

    /// <summary>It goes up here.</summary>
    Release,
}
