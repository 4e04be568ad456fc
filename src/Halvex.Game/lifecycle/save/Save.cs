using System.Text.Json.Serialization;
using Halvex.Statistics;

namespace Halvex;

/// <summary>
/// The save document: the whole progress of a game, its keys in the order they are written. Built and read by
/// name; a key missing from an older document (or written as null) reads as its default, every list at least
/// as an empty list.
/// </summary>
public sealed class Save
{
    [JsonPropertyName("moneyPlayer")]
    public BigDouble MoneyPlayer { get; init; }

    [JsonPropertyName("rendementClick")]
    public BigDouble RendementClick { get; init; }

    [JsonPropertyName("listeBuild")]
    public List<BuildingSave> ListeBuild { get; init => field = value ?? []; } = [];

    [JsonPropertyName("listeUpgrade")]
    public List<UpgradeSave> ListeUpgrade { get; init => field = value ?? []; } = [];

    [JsonPropertyName("listeUpgrade_spe")]
    public List<UpgradeSave> ListeUpgrade_spe { get; init => field = value ?? []; } = [];

    [JsonPropertyName("nbrUpgradeBuy")]
    public int NbrUpgradeBuy { get; init; }

    /// <summary>Never filled: always the empty string.</summary>
    [JsonPropertyName("DateTime")]
    public string DateTime { get; init => field = value ?? string.Empty; } = string.Empty;

    /// <summary>When the document was written, in seconds since 0001-01-01 UTC.</summary>
    [JsonPropertyName("dateTimeTimeSpan")]
    public double DateTimeTimeSpan { get; init; }

    [JsonPropertyName("moneySpe")]
    public BigDouble MoneySpe { get; init; }

    [JsonPropertyName("inventaire")]
    public List<InventorySave> Inventaire { get; init => field = value ?? []; } = [];

    /// <summary>Written, never read back.</summary>
    [JsonPropertyName("bonusActifs")]
    public List<ActiveBonusSave> BonusActifs { get; init => field = value ?? []; } = [];

    [JsonPropertyName("quests")]
    public List<QuestSave> Quests { get; init => field = value ?? []; } = [];

    [JsonPropertyName("rechargeableBonus")]
    public List<RechargeableBonusSave> RechargeableBonus { get; init => field = value ?? []; } = [];

    [JsonPropertyName("nbrBattery")]
    public int NbrBattery { get; init; }

    [JsonPropertyName("prestigeID")]
    public int PrestigeID { get; init; }

    [JsonPropertyName("totalCrypto")]
    public BigDouble TotalCrypto { get; init; }

    [JsonPropertyName("nbrTicket")]
    public BigDouble NbrTicket { get; init; }

    [JsonPropertyName("currentMoneyPrestige")]
    public BigDouble CurrentMoneyPrestige { get; init; }

    [JsonPropertyName("waitMoneyPrestige")]
    public BigDouble WaitMoneyPrestige { get; init; }

    [JsonPropertyName("pourcentPrestigeBonus")]
    public BigDouble PourcentPrestigeBonus { get; init; }

    [JsonPropertyName("totalMoneyPrestige")]
    public BigDouble TotalMoneyPrestige { get; init; }

    [JsonPropertyName("listeLegendaryBuild")]
    public List<BuildingSave> ListeLegendaryBuild { get; init => field = value ?? []; } = [];

    /// <summary>One flag per prestige level: reached.</summary>
    [JsonPropertyName("prestigeUnloked")]
    public List<bool> PrestigeUnloked { get; init => field = value ?? []; } = [];

    [JsonPropertyName("listCodePromo")]
    public List<string> ListCodePromo { get; init => field = value ?? []; } = [];

    [JsonPropertyName("listLegendaryUpgrades")]
    public List<UpgradeSave> ListLegendaryUpgrades { get; init => field = value ?? []; } = [];

    [JsonPropertyName("chritmasDay")]
    public List<DaySave> ChritmasDay { get; init => field = value ?? []; } = [];

    [JsonPropertyName("nbrRAZ")]
    public int NbrRAZ { get; init; }

    /// <summary>The player's nickname; a document written before it existed reads as no nickname.</summary>
    [JsonPropertyName("pseudo")]
    public string Pseudo { get; init => field = value ?? string.Empty; } = string.Empty;

    /// <summary>The figures of the whole game; none in a document written before they were kept.</summary>
    [JsonPropertyName("statistics")]
    public StatisticsSave Statistics { get; init => field = value ?? new(); } = new();

    /// <summary>
    /// The latest instant the game had seen when it wrote the document (seconds since 0001-01-01 UTC): time away is
    /// paid only beyond it. 0 in a document written before it was kept.
    /// </summary>
    [JsonPropertyName("clockMark")]
    public double ClockMark { get; init; }
}
