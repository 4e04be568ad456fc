using Halvex.BonusActifs;

namespace Halvex.SO;

/// <summary>
/// The running bonuses, in activation order, and the catalogue of bonuses that can run. It decides whether
/// one more may start: at most <see cref="CAPACITY_ACTIF"/> at once, and at most the definition's stack
/// limit of the same bonus. Lookups compare definitions by their equality, never by identity.
/// </summary>
public sealed class BonusActifsSO(string name) : ScriptableState(name)
{
    /// <summary>Most bonuses that may run at once.</summary>
    public const int CAPACITY_ACTIF = 5;

    public const int MEME_BONUS_CAPACITY_ACTIVED = 2;

    /// <summary>Raised after <see cref="Add"/>, <see cref="Remove"/> and a restored bonus.</summary>
    public event Action? onValueChange;

    /// <summary>Raised after <see cref="onValueChange"/> with each bonus that starts or is restored.</summary>
    public event Action<BonusActif>? onValueAdded;

    /// <summary>Entries stay until removed after their time reached 0; count only those with time left.</summary>
    public List<BonusActif> BonusActifs { get; private set; } = [];

    public List<BonusSO> Lesbonus { get; set; } = [];

    /// <summary>The same-bonus test comes first, then the overall capacity.</summary>
    public ErrorBonusActived CanAdd(BonusSO bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        if (Quantite(bonus) >= bonus.NbrStack)
        {
            return ErrorBonusActived.CAPACITY_ACTIVATED_SAME_BONUS_EXCEED;
        }

        return TotalBonusBonus() >= CAPACITY_ACTIF ? ErrorBonusActived.CAPACITY_ACTIVATED_MAX_EXCEED : ErrorBonusActived.OK;
    }

    /// <summary>Starts one running copy; callers ask <see cref="CanAdd"/> first.</summary>
    public void Add(BonusSO bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        Append(new BonusActif(bonus) { IdBonus = GetPosBonus(bonus) });
    }

    /// <summary>A new game: nothing runs.</summary>
    public void Start() => BonusActifs = [];

    /// <summary>
    /// The bonuses that were running at the save start again, each found by its catalogue position, with the time
    /// left at the save less <paramref name="away"/> seconds: a bonus's end is an instant, and it keeps running
    /// while the game is closed. Records without a definition or with no time left are dropped; the count of those
    /// without a definition is returned. A recorded end notification is not scheduled a second time.
    /// </summary>
    public int Restore(IReadOnlyList<ActiveBonusSave> saved, double away)
    {
        ArgumentNullException.ThrowIfNull(saved);
        BonusActifs = [];
        var dropped = 0;
        foreach (var record in saved)
        {
            if (record.IdBonus < 0 || record.IdBonus >= Lesbonus.Count)
            {
                dropped++;
                continue;
            }

            var running = new BonusActif(Lesbonus[record.IdBonus], record.TempsRestant, record.IdBonus, record.IdNotification);
            running.TempsRestant -= double.IsFinite(away) && away > 0 ? away : 0;
            if (running.TempsRestant > 0)
            {
                Append(running);
            }
        }

        return dropped;
    }

    /// <summary>Takes out the first running copy of the bonus, if any; the change is announced in every case.</summary>
    public void Remove(BonusSO bonus)
    {
        var pos = GetPos(bonus);
        if (pos >= 0)
        {
            BonusActifs.RemoveAt(pos);
        }

        onValueChange?.Invoke();
    }

    /// <summary>Drops every entry whose time has run out, without an event (the strip's frame step).</summary>
    public void RemoveEnded() => BonusActifs.RemoveAll(static b => b.TempsRestant <= 0);

    /// <summary>Time spent with the game closed or in the background counts down every running bonus.</summary>
    public void Elapse(double seconds)
    {
        if (!(seconds > 0))
        {
            return;
        }

        foreach (var running in BonusActifs)
        {
            running.TempsRestant -= seconds;
        }
    }

    public bool Existe(BonusSO bonus) => GetPos(bonus) >= 0;

    public int GetPos(BonusSO bonus) => BonusActifs.FindIndex(b => b.Bonus == bonus);

    /// <summary>Index of the first catalogue definition with the same asset name (exact case), −1 if none.</summary>
    public int GetPosBonus(BonusSO bonus) => Lesbonus.FindIndex(b => string.Equals(b.Name, bonus?.Name, StringComparison.Ordinal));

    /// <summary>Running copies of the bonus, those at 0 included until they are removed.</summary>
    public int Quantite(BonusSO bonus) => BonusActifs.Count(b => b.Bonus == bonus);

    public int TotalBonusBonus() => BonusActifs.Count;

    private void Append(BonusActif running)
    {
        BonusActifs.Add(running);
        onValueChange?.Invoke();
        onValueAdded?.Invoke(running);
    }
}
