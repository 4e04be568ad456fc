namespace Halvex.Engine.Ui;

/// <summary>A model shown by a list view row; raising <see cref="Changed"/> makes its row refresh.</summary>
public interface IListModel
{
    event Action? Changed;
}
