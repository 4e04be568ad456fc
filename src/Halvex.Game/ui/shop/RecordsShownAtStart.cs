using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Lifecycle;

namespace Halvex;

/// <summary>A list view that shows its records once the save is bound (again from the start, if they were shown).</summary>
public abstract class RecordsShownAtStart<T> : Component, IStart
    where T : class, IListModel
{
    protected abstract ListViewController<T> View { get; }

    protected abstract IEnumerable<T> Records { get; }

    public void Starting()
    {
        View.Clear();
        View.AddRange(Records);
    }
}
