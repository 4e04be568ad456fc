using Halvex.BonusActifs;
using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The strip of running bonuses: a new item for every bonus that starts (or comes back at load), and every
/// frame the bonuses whose time ran out leave the list.
/// </summary>
public sealed class BonusActifManager : Component
{
    public required BonusActifsSO BonusActifs { get; init; }

    /// <summary>Builds one strip item under the strip for a running bonus.</summary>
    public required Func<SceneObject, BonusActif, BonusActifUI> template { get; init; }

    private Action<BonusActif>? onAdded;

    public void AddBonusUI(BonusActif bonusActif) => template(Owner, bonusActif);

    /// <summary>An item for every bonus already in the list.</summary>
    public void ActiveBonus()
    {
        foreach (var running in BonusActifs.BonusActifs)
        {
            AddBonusUI(running);
        }
    }

    protected override void Start()
    {
        ActiveBonus();
        onAdded = AddBonusUI;
        BonusActifs.onValueAdded += onAdded;
    }

    protected override void Update() => BonusActifs.RemoveEnded();

    protected override void OnDestroy()
    {
        if (onAdded is not null)
        {
            BonusActifs.onValueAdded -= onAdded;
        }
    }
}
