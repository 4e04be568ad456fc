using Halvex.SO;

namespace Halvex.Ui.Info;

/// <summary>An <see cref="InfoGame"/> entry that follows one state object; the copy of its template draws the value itself.</summary>
public abstract class InfoGameStateItem<T> : InfoGameItem
{
    public required IValueState<T> value { get; init; }

    public override void Subscribe() => value.onValueChange += UpdateUI;

    public override void Unsubscribe() => value.onValueChange -= UpdateUI;

    private void UpdateUI(T current)
    {
    }
}
