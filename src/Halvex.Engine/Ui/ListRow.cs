namespace Halvex.Engine.Ui;

/// <summary>
/// One row of a <see cref="ListViewController{TModel}"/>. Rows are reused as the list scrolls: the controller
/// binds a row to a model with <see cref="Bind"/>, which calls <see cref="Refresh"/>, and the row refreshes
/// again whenever its model raises <see cref="IListModel.Changed"/>.
/// </summary>
public abstract class ListRow<TModel> : UiWidget
    where TModel : class, IListModel
{
    private readonly Action onModelChanged;

    protected ListRow() => onModelChanged = Refresh;

    /// <summary>The model shown now; null while the row is unused.</summary>
    public TModel? Model { get; private set; }

    /// <summary>The position of <see cref="Model"/> in the list, −1 while unused.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>Shows a model (again): follows its change event and calls <see cref="Refresh"/>.</summary>
    public void Bind(TModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (!ReferenceEquals(Model, model))
        {
            Unbind();
            Model = model;
            model.Changed += onModelChanged;
        }

        Refresh();
    }

    /// <summary>Draws the model's current state into the row's widgets.</summary>
    public abstract void Refresh();

    internal void Unbind()
    {
        if (Model is not null)
        {
            Model.Changed -= onModelChanged;
            Model = null;
        }

        Index = -1;
    }

    protected internal override void OnDestroy() => Unbind();
}
