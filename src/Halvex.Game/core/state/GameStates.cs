using Halvex.Bonus;
using Halvex.Content;
using Halvex.Economy;
using Halvex.Lifecycle;
using Halvex.Menu;
using Halvex.Offline;
using Halvex.Prestige;
using Halvex.Shop;
using Halvex.SO;
using Halvex.Statistics;

namespace Halvex.Core.State;

/// <summary>
/// The state objects the code works with, each resolved once from the registry when the content is
/// read, so a name or type the data lacks stops the start with the usual content error. Components are
/// handed what they need from here. To add one, add a line named after the state object.
/// </summary>
public sealed class GameStates(StateRegistry registry, BatterySO[] batterySlots)
{
    /// <summary>The scripted messages waiting for the terminal; they outlive a scene like every state object.</summary>
    public QueueValue TerminalMessages { get; } = new("lesmessages");

    /// <summary>The player's nickname, typed on the title; every change goes through it.</summary>
    public Nickname Pseudo { get; } = new(registry.Get<StringValue>("pseudo"));

    /// <summary>The figures of the whole game, the money's earnings among them.</summary>
    public GameStatistics Statistics { get; } = new(registry);

    /// <summary>The player's money; every change goes through it, and what it earns is counted in the statistics.</summary>
    public Purse Money { get; } = new(registry.BigDouble("moneyPlayer"), GameStatistics.MoneyEarnings(registry));

    /// <summary>The premium currency; every change goes through it.</summary>
    public Purse Premium { get; } = new(registry.BigDouble("moneySpePlayer"));

    /// <summary>The yield, the crypto mined, the crypto value and the farm value; every change goes through it.</summary>
    public FarmFigures Farm { get; } = new(registry.BigDouble("rendement"), registry.BigDouble("totalCrypto"), registry.BigDouble("cryptoValue"), registry.BigDouble("buildFarmValue"));

    public IValueState<BigDouble> rendement => Farm.Yield;

    public IValueState<BigDouble> cryptoValue => Farm.CryptoValue;

    public IValueState<BigDouble> totalCrypto => Farm.CryptoMined;

    /// <summary>The money made by production, time away and money rewards since the game started: the leaderboard score.</summary>
    public Tally cumuleMoney { get; } = new(registry.BigDouble(nameof(cumuleMoney)));

    public IValueState<BigDouble> buildFarmValue => Farm.FarmValue;

    /// <summary>The click's base amount and its three bonuses; every change goes through it.</summary>
    public ClickValues Click { get; } = new(registry.BigDouble("rendementclick"), registry.BigDouble("rendementClickBonus"), registry.BigDouble("rendementClicBaseBonus"), registry.BigDouble("rendementClicMultiBonus"));

    public IValueState<BigDouble> rendementclick => Click.Amount;

    public IValueState<BigDouble> rendementClickBonus => Click.Bonus;

    public IValueState<BigDouble> rendementClicBaseBonus => Click.BaseBonus;

    public IValueState<BigDouble> rendementClicMultiBonus => Click.MultiBonus;

    /// <summary>The crypto value's upgrade bonus and the offline bonus; the loaders clear or re-announce them through it.</summary>
    public UpgradeBonuses Bonuses { get; } = new(registry.Get<BigDoubleSO>("CryptoValueBonus"), registry.Get<BigDoubleSO>("bonusHorsLigne"));

    public IValueState<BigDouble> CryptoValueBonus => Bonuses.CryptoValue;

    public ListBigDoubleSO ListCryptoValueBonus { get; } = registry.Get<ListBigDoubleSO>(nameof(ListCryptoValueBonus));

    public IValueState<BigDouble> bonusHorsLigne => Bonuses.Offline;

    public BigDoubleSO tempsHorsLigneBonus { get; } = registry.Get<BigDoubleSO>(nameof(tempsHorsLigneBonus));

    /// <summary>The wheel tickets; every change goes through it.</summary>
    public Purse Tickets { get; } = new(registry.BigDouble("nbrTciket"));

    /// <summary>The upgrade levels bought in the run; every change goes through it.</summary>
    public UpgradeCount UpgradesBought { get; } = new(registry.Get<IntValueSO>("nbrUpgradeBuy"));

    public IValueState<int> nbrUpgradeBuy => UpgradesBought.Count;

    /// <summary>The batteries owned and their slots; every change goes through it.</summary>
    public Offline.BatteryBank Batteries { get; } = new(registry.Get<IntValueSO>("nbrBattery"), batterySlots);

    /// <summary>The seconds one battery holds; every change goes through it.</summary>
    public OfflineCapacity OfflineCapacity { get; } = new(registry.Get<DoubleValue>("nbrSecondesOffline"));

    public IValueState<double> nbrSecondesOffline => OfflineCapacity.Seconds;

    public FloatValueSO pourcentageRendement { get; } = registry.Get<FloatValueSO>(nameof(pourcentageRendement));

    /// <summary>The prestige level and the levels reached; every change goes through it.</summary>
    public PrestigeLevels Prestige { get; } = new(registry.Get<IntValueSO>("currentPrestige"), registry.Get<ListBoolSO>("prestigesUnLocked"));

    public IValueState<int> currentPrestige => Prestige.Current;

    public IReadOnlyList<bool> prestigesUnLocked => Prestige.Reached;

    /// <summary>The prestige money the special upgrades are paid with.</summary>
    public Purse PrestigeMoney { get; } = new(registry.BigDouble("currentMoneyPrestige"));

    /// <summary>The prestige money won and waiting for the RAZ, and all ever won; every change goes through it.</summary>
    public PrestigePurse PrestigeWinnings { get; } = new(registry.BigDouble("waitMoneyPrestige"), registry.BigDouble("totalMoneyPrestige"));

    /// <summary>The RAZ done and the yield bonus they gave; every change goes through it.</summary>
    public RazRecord Raz { get; } = new(registry.Get<IntValueSO>("nbrRAZ"), registry.BigDouble("pourcentPrestigeBonus"));

    public IValueState<BigDouble> pourcentPrestigeBonus => Raz.YieldBonus;

    public IValueState<int> nbrRAZ => Raz.Count;

    public BigDoubleSO RAZRendement { get; } = registry.Get<BigDoubleSO>(nameof(RAZRendement));

    public ListBigDoubleSO ListBonusRendement { get; } = registry.Get<ListBigDoubleSO>(nameof(ListBonusRendement));

    public FloatValueSO multiplicateur { get; } = registry.Get<FloatValueSO>(nameof(multiplicateur));

    public BoolValueSO IdleMode { get; } = registry.Get<BoolValueSO>(nameof(IdleMode));

    public BigDoubleSO IdleModeBonus { get; } = registry.Get<BigDoubleSO>(nameof(IdleModeBonus));

    /// <summary>The ×2 yield running and the wheel advert cooling down; both change through it.</summary>
    public Ads.AdvertBonuses Adverts { get; } = new(registry.Get<BoolValueSO>("BonusAdsActived"), registry.Get<BoolValueSO>("BonusAdsWheelActived"));

    /// <summary>True while the ×2 yield runs.</summary>
    public IValueState<bool> BonusAdsActived => Adverts.DoubleYield;

    public DoubleValue tempsBaseBonusAds { get; } = registry.Get<DoubleValue>(nameof(tempsBaseBonusAds));

    public BigDoubleSO tempsBonusAddSup { get; } = registry.Get<BigDoubleSO>(nameof(tempsBonusAddSup));

    /// <summary>Seconds after the ×2 advert's bonus before it is offered again.</summary>
    public DoubleValue tempsAttenteBonusAds { get; } = registry.Get<DoubleValue>(nameof(tempsAttenteBonusAds));

    /// <summary>The farm's income of the last two hours of play, per second of them: what money rewards are drawn on.</summary>
    public IncomeRate IncomeRate { get; } = new(registry.Get<BigDoubleSO>("recentIncome"));

    public IValueState<BigDouble> recentIncome => IncomeRate.Rate;

    /// <summary>Adverts watched, ×2 bonuses taken and advert spins; every count goes through it.</summary>
    public RewardCounts RewardCounts { get; } = new(registry.BigDouble("nbrPubRegarder"), registry.BigDouble("nbrRendementDoubler"), registry.BigDouble("nbrLancerRoue"));


    public Tally cumulMoneySpe { get; } = new(registry.BigDouble(nameof(cumulMoneySpe)));

    public Tally cumulTicket { get; } = new(registry.BigDouble(nameof(cumulTicket)));

    /// <summary>Whether the player is signed in to the leaderboard service; every change goes through it.</summary>
    public PlaySignIn PlaySignIn { get; } = new(registry.Get<BoolValueSO>("signIn"));

    public IValueState<bool> signIn => PlaySignIn.Flag;

    public IValueState<bool> HasSFX => Options.HasSFX;

    public IValueState<float> SFXvalue => Options.SFXvalue;

    public DoubleValue PourcentMoneyRendement { get; } = registry.Get<DoubleValue>(nameof(PourcentMoneyRendement));

    public ListBigDoubleSO ListPourcentageClickRendementBonus { get; } = registry.Get<ListBigDoubleSO>(nameof(ListPourcentageClickRendementBonus));

    public BoolValueSO bonusBoostClickkSO { get; } = registry.Get<BoolValueSO>(nameof(bonusBoostClickkSO));

    public BoolValueSO bonusSpeedMine_ClickkSO { get; } = registry.Get<BoolValueSO>(nameof(bonusSpeedMine_ClickkSO));

    public BoolValueSO bonusAntiChauffeClickSO { get; } = registry.Get<BoolValueSO>(nameof(bonusAntiChauffeClickSO));

    public BoolValueSO bonusAutoClickSO { get; } = registry.Get<BoolValueSO>(nameof(bonusAutoClickSO));

    public BigDoubleSO bonusSurchauffe { get; } = registry.Get<BigDoubleSO>(nameof(bonusSurchauffe));

    public BigDoubleSO bonusMinage { get; } = registry.Get<BigDoubleSO>(nameof(bonusMinage));

    public FloatValueSO frequenceMine { get; } = registry.Get<FloatValueSO>(nameof(frequenceMine));

    public BigDoubleSO currentRendementClick { get; } = registry.Get<BigDoubleSO>(nameof(currentRendementClick));

    public BigDoubleSO nbrClick { get; } = registry.Get<BigDoubleSO>(nameof(nbrClick));

    public BoolValueSO isCheater { get; } = registry.Get<BoolValueSO>(nameof(isCheater));

    /// <summary>Whether a panel covers the farm, and whether the panels may change and close.</summary>
    public PanelHold Panels { get; } = new(registry.Get<BoolValueSO>("hasOpenPanel"), registry.Get<BoolValueSO>("canChangePanel"), registry.Get<BoolValueSO>("canDisablePanel"));

    public IValueState<bool> hasOpenPanel => Panels.Open;

    public IValueState<bool> canChangePanel => Panels.CanChange;

    public IValueState<bool> canDisablePanel => Panels.CanClose;

    public FloatValueSO pourcentChauffe { get; } = registry.Get<FloatValueSO>(nameof(pourcentChauffe));

    public IValueState<bool> musicIsActive => Options.musicIsActive;

    public IValueState<float> musiqueValue => Options.musiqueValue;

    public IValueState<bool> Vibration => Options.Vibration;

    public IValueState<bool> activeNotifications => Options.activeNotifications;

    public BoolValueSO ModeAuto { get; } = registry.Get<BoolValueSO>(nameof(ModeAuto));

    /// <summary>Everything the options panel drives: its settings' one writer is their option component.</summary>
    public OptionStates Options { get; } = OptionStates.From(registry);

    /// <summary>Whether the prestige move asks first; like the other confirmations, only its option writes it.</summary>
    public IValueState<bool> confirmPrestige => Options.Confirmations.confirmPrestige;

    public IValueState<bool> confirmRaz => Options.Confirmations.confirmRaz;

    public IValueState<bool> confirmImport => Options.Confirmations.confirmImport;

    public IValueState<bool> confirmRestore => Options.Confirmations.confirmRestore;

    public IValueState<bool> confirmDelete => Options.Confirmations.confirmDelete;

    public ListBuildingValue ListBuilding { get; } = registry.Get<ListBuildingValue>(nameof(ListBuilding));

    public ListBuildingValue ListLegendaryBuilding { get; } = registry.Get<ListBuildingValue>(nameof(ListLegendaryBuilding));

    public BonusActifsSO lesBonusActifs { get; } = registry.Get<BonusActifsSO>(nameof(lesBonusActifs));

    public ListenerEventSO eventAddBatiment { get; } = registry.Get<ListenerEventSO>(nameof(eventAddBatiment));

    public ListUpgradeValue ListUpgrade { get; } = registry.Get<ListUpgradeValue>(nameof(ListUpgrade));

    public ListUpgradeValue ListUpgrade_spe { get; } = registry.Get<ListUpgradeValue>(nameof(ListUpgrade_spe));

    public BigDoubleSO bonusReduction { get; } = registry.Get<BigDoubleSO>(nameof(bonusReduction));

    public FloatValueSO buyfrequence { get; } = registry.Get<FloatValueSO>(nameof(buyfrequence));

    /// <summary>What one building purchase buys; every change goes through it.</summary>
    public PurchaseMultiplier PurchaseMultiplier { get; } = new(registry.Get<IntValueSO>("multiplicatorBuy"));

    public IValueState<int> multiplicatorBuy => PurchaseMultiplier.Units;

    public ListBigDoubleSO ListCriticalClicBonus { get; } = registry.Get<ListBigDoubleSO>(nameof(ListCriticalClicBonus));

    public BoolValueSO bonusCC_ClickkSO { get; } = registry.Get<BoolValueSO>(nameof(bonusCC_ClickkSO));

    public BigDoubleSO nbrBatimentAcheter { get; } = registry.Get<BigDoubleSO>(nameof(nbrBatimentAcheter));

    public ListenerEventSO achatBatimentevent { get; } = registry.Get<ListenerEventSO>(nameof(achatBatimentevent));

    public BigDoubleSO pourcentageBonusRendement { get; } = registry.Get<BigDoubleSO>(nameof(pourcentageBonusRendement));

    public BigDoubleSO bonusUpgradeLegendaireOffLine { get; } = registry.Get<BigDoubleSO>(nameof(bonusUpgradeLegendaireOffLine));

    /// <summary>The empire bonuses that raise the farm value.</summary>
    public ListBigDoubleSO ListBonusEmpire { get; } = registry.Get<ListBigDoubleSO>(nameof(ListBonusEmpire));

    /// <summary>Whether the running game may write its save; every change goes through it.</summary>
    public SaveHold SaveHold { get; } = new(registry.Get<BoolValueSO>("hasReset"), registry.Get<BoolValueSO>("hasImportSave"));

    public IValueState<bool> hasReset => SaveHold.Erased;

    public IValueState<bool> hasImportSave => SaveHold.Replaced;

    public ListenerEventSO listener { get; } = registry.Get<ListenerEventSO>(nameof(listener));

    public ListLegendaryUpgradeValue ListLegendary_Upgrade { get; } = registry.Get<ListLegendaryUpgradeValue>(nameof(ListLegendary_Upgrade));

    public BonusInventaireSO inventaireBonus { get; } = registry.Get<BonusInventaireSO>(nameof(inventaireBonus));

    /// <summary>The player's quests and their claims; every change goes through it.</summary>
    public QuestBook Quests { get; } = new(registry.Get<ListQuestValue>("ListValueQuest"), registry.BigDouble("nbrChallengeValid"), registry.Get<IntValueSO>("notifValueQuest"), registry.Get<ListBigDoubleSO>("listQuetePrestige"));

    public IReadOnlyList<Quest> ListValueQuest => Quests.All;

    /// <summary>Every quest step claimed so far, itself a quest's counter.</summary>
    public IValueState<BigDouble> nbrChallengeValid => Quests.ClaimedSteps;

    /// <summary>Quests with a step to claim, for the quests' menu badge.</summary>
    public IValueState<int> notifValueQuest => Quests.Claimable;

    public IReadOnlyList<IValueState<BigDouble>> listQuetePrestige => Quests.PrestigeMarkers;

    /// <summary>The inventory with its count of new items; items received, seen, started and restored go through it.</summary>
    public BonusInventory Inventory => field ??= new(inventaireBonus, registry.Get<IntValueSO>("notifInventaire"));

    /// <summary>The rechargeable bonuses' records and their unlock badge; every change goes through it.</summary>
    public RechargeablePowers Powers { get; } = new(registry.Get<RechargeableBonusValue>("ListBonus"), registry.Get<BoolValueSO>("eventunclock"));

    /// <summary>The promo codes redeemed; every change goes through it.</summary>
    public RedeemedCodes PromoCodes { get; } = new(registry.Get<ListStringValueSO>("listCodesPromos"));

    public IReadOnlyList<string> listCodesPromos => PromoCodes.All;

    public ListChrismasDaySO listChrismasDay { get; } = registry.Get<ListChrismasDaySO>(nameof(listChrismasDay));

    /// <summary>Buildings the money buys at the purchase multiplier, for the shop's menu badge.</summary>
    public AffordableBuildings AffordableBuildings { get; } = new(registry.Get<IntValueSO>("notifValue"));

    public IValueState<int> notifValue => AffordableBuildings.Count;

    /// <summary>The quests' own counters, fed from the game's running totals (a claim takes its target out).</summary>
    public BigDoubleSO QueteClicks { get; } = registry.Get<BigDoubleSO>(nameof(QueteClicks));

    public BigDoubleSO QueteBuildings { get; } = registry.Get<BigDoubleSO>(nameof(QueteBuildings));

    public BigDoubleSO QueteUpgrades { get; } = registry.Get<BigDoubleSO>(nameof(QueteUpgrades));

    public BigDoubleSO QueteMoney { get; } = registry.Get<BigDoubleSO>(nameof(QueteMoney));

    public BigDoubleSO QueteRaz { get; } = registry.Get<BigDoubleSO>(nameof(QueteRaz));

    /// <summary>The purse over the balance named <paramref name="storeName"/>, or null when that balance has none.</summary>
    public Purse? PurseOf(string storeName) =>
        Array.Find([Money, PrestigeMoney, Premium, Tickets], purse => purse.Name == storeName);
}
