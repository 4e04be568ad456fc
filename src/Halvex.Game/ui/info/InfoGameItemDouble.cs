namespace Halvex.Ui.Info;

/// <summary>An <see cref="InfoGame"/> entry that follows a 64-bit float state object.</summary>
public sealed class InfoGameItemDouble : InfoGameStateItem<double>;
