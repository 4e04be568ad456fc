using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>
/// A pooled list over model objects, placed on the content object of a <see cref="ScrollView"/>. Only the
/// rows that can be seen (plus one for a part-shown row) exist; as the list scrolls they are moved and
/// bound to other models, so ten thousand models cost the same as twenty. Rows have a fixed height.
/// </summary>
public sealed class ListViewController<TModel> : UiWidget, ILayoutGroup, IContentSizeFitter
    where TModel : class, IListModel
{
    private readonly List<TModel> models = [];
    private readonly List<ListRow<TModel>> rows = [];
    private readonly Func<SceneObject, ListRow<TModel>> createRow;
    private ScrollView? view;
    private bool structureChanged;

    /// <param name="createRow">Builds the widgets of a new row on the given object and returns its row component.</param>
    /// <param name="rowHeight">Height of a row in UI units.</param>
    public ListViewController(Func<SceneObject, ListRow<TModel>> createRow, float rowHeight)
    {
        ArgumentNullException.ThrowIfNull(createRow);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rowHeight);
        this.createRow = createRow;
        RowHeight = rowHeight;
    }

    /// <summary>Height of a row in UI units.</summary>
    public float RowHeight { get; }

    /// <summary>Gap between rows in UI units.</summary>
    public float Spacing { get; set; }

    public int Count => models.Count;

    public TModel this[int index] => models[index];

    public IReadOnlyList<TModel> Models => models;

    /// <summary>The row objects made so far (shown or waiting).</summary>
    public IReadOnlyList<ListRow<TModel>> Rows => rows;

    /// <summary>The scroll view the list sits in: the one on the parent object.</summary>
    public ScrollView? View => view ??= Owner.Parent?.GetComponent<ScrollView>();

    private float Pitch => RowHeight + Spacing;

    public void Add(TModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        models.Add(model);
        structureChanged = true;
    }

    public void AddRange(IEnumerable<TModel> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var model in items)
        {
            Add(model);
        }
    }

    public void RemoveAt(int index)
    {
        models.RemoveAt(index);
        structureChanged = true;
    }

    /// <summary>Removes a model; false when it is not in the list.</summary>
    public bool Remove(TModel model)
    {
        var index = models.IndexOf(model);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    public void Clear()
    {
        models.Clear();
        structureChanged = true;
    }

    public int IndexOf(TModel model) => models.IndexOf(model);

    /// <summary>The row showing the model at <paramref name="index"/>, null when it is scrolled out of sight.</summary>
    public ListRow<TModel>? RowFor(int index)
    {
        foreach (var row in rows)
        {
            if (row.Index == index && row.Owner.ActiveSelf)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Scrolls so that the model at <paramref name="index"/> is at the top (as far as the list allows).</summary>
    public void ScrollToIndex(int index)
    {
        if (View is { } v)
        {
            v.Offset = Math.Max(0, index) * Pitch;
        }
    }

    /// <inheritdoc/>
    public void FitSize()
    {
        var height = models.Count == 0 ? 0 : (models.Count * Pitch) - Spacing;
        Transform.SizeDelta = Transform.SizeDelta with { Y = height };
    }

    /// <inheritdoc/>
    public void ArrangeChildren(UiLayoutPass pass)
    {
        var rect = Rect;
        var s = pass.Scale;
        var v = View;
        var viewport = v is null ? rect.Height / s : v.ViewportHeight;
        var offset = v?.Offset ?? 0;
        var first = Math.Max(0, (int)MathF.Floor(offset / Pitch));
        var wanted = Math.Min(models.Count, (int)MathF.Ceiling(viewport / Pitch) + 1);
        while (rows.Count < wanted)
        {
            rows.Add(CreateRow());
            structureChanged = true;
        }

        if (structureChanged)
        {
            structureChanged = false;
            foreach (var row in rows)
            {
                row.Unbind();
            }
        }

        var pool = Math.Max(1, wanted);
        for (var slot = 0; slot < rows.Count; slot++)
        {
            var row = rows[slot];
            var index = IndexForSlot(slot, first, pool);
            var shown = slot < wanted && index < models.Count;
            if (row.Owner.ActiveSelf != shown)
            {
                row.Owner.SetActive(shown);
            }

            if (!shown)
            {
                continue;
            }

            if (row.Index != index || !ReferenceEquals(row.Model, models[index]))
            {
                row.Bind(models[index]);
                row.Index = index;
            }

            pass.Place(row.Transform, new RectF(rect.X, rect.Y + (index * Pitch * s), rect.Width, RowHeight * s));
        }
    }

    /// <summary>Each slot keeps the models whose index leaves its remainder, so scrolling one row rebinds one row.</summary>
    private static int IndexForSlot(int slot, int first, int pool)
    {
        var index = first - (first % pool) + slot;
        return index < first ? index + pool : index;
    }

    private ListRow<TModel> CreateRow()
    {
        var obj = Owner.AddChild("Row" + rows.Count);
        obj.AddComponent(new RectTransform());
        var row = createRow(obj);
        if (row.Owner != obj)
        {
            throw new InvalidOperationException("A row component must be added to the object handed to the row builder.");
        }

        return row;
    }
}
