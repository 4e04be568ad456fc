using Halvex.Bonus;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>Shows the inventory's entries and rebuilds the list whenever the inventory changes.</summary>
public sealed class BonusInventaireListManager : Component, IStart
{
    public required BonusInventaireSO inventaire { get; init; }
    public required ListViewController<BonusInventaire> controller { get; init; }

    /// <summary>Shown while the inventory is empty.</summary>
    public required UiWidget empty { get; init; }

    private Action? onChange;

    /// <summary>Once the save is loaded: the loaded entries.</summary>
    public void Starting() => Refresh();

    public void Refresh()
    {
        controller.Clear();
        controller.AddRange(inventaire.Inventaire);
        empty.Owner.SetActive(inventaire.Inventaire.Count == 0);
    }

    /// <summary>Shown again: the entries as they are now, their definitions bound.</summary>
    protected override void OnEnable() => Refresh();

    protected override void Start()
    {
        onChange = Refresh;
        inventaire.onValueChange += onChange;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (onChange is not null)
        {
            inventaire.onValueChange -= onChange;
        }
    }
}
