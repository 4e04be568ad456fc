namespace Halvex.Ui.Info;

/// <summary>An <see cref="InfoGame"/> entry that follows a whole-number state object.</summary>
public sealed class InfoGameItemInt : InfoGameStateItem<int>;
