using System.Globalization;
using Halvex.Autre;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Lifecycle;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Tool;
using Halvex.Ui.Icons;

namespace Halvex.Prestige;

/// <summary>
/// The prestige screen: one dot per level, Next and Back to look at each level (wrapping round), its crypto
/// value and threshold once it is reachable or reached ("?" and "???" before), and the button that moves up
/// to the level shown when the farm is worth its threshold. It says what a move keeps and clears.
/// </summary>
public sealed class PrestigePanel : Component, IStart
{
    public const string UnknownValue = "?";
    public const string UnknownThreshold = "???";
    public const string AdminPreference = "ISADMIN";

    private static readonly Color Selected = new(0.5f, 0.5f, 0.5f, 1f);

    public required PrestigeListSO lesprestiges { get; init; }
    public required Image[] lesselecteurs { get; init; }
    public required Label prestigeNameTxt { get; init; }
    public required RichTextLabel prestigeValueCryptoTxt { get; init; }
    public required RichTextLabel BuildFarmValueTxt { get; init; }
    public required Label currentPrestigeTxt { get; init; }
    public required RichTextLabel currentBuildValueTxt { get; init; }
    public required Label resetSummaryTxt { get; init; }
    public required Button buttonUpgradePrestige { get; init; }
    public required Button buttonDebugUpgradePrestige { get; init; }
    public required Button nextButtonPrestige { get; init; }
    public required Button backButtonPrestige { get; init; }
    public required IValueState<BigDouble> CurrentBuildfarmValue { get; init; }
    /// <summary>Runs the reset; the game is made after the panel and bound here once it exists.</summary>
    public required Late<Game> game { get; init; }
    public required PrestigeLevels levels { get; init; }

    public IValueState<int> currentPrestige => levels.Current;

    /// <summary>One flag per level: reached.</summary>
    public IReadOnlyList<bool> prestigesUnLocked => levels.Reached;
    public required QuestBook quests { get; init; }

    /// <summary>One quest marker per prestige level from the second, set when the level is reached.</summary>
    public IReadOnlyList<IValueState<BigDouble>> listQuetePrestige => quests.PrestigeMarkers;
    public required LocalizationSystem texts { get; init; }

    /// <summary>Whether the move up asks first (an option).</summary>
    public required IValueState<bool> confirmPrestige { get; init; }

    private int currentSelection;
    private bool started;

    public int CurrentSelection => currentSelection;

    private PrestigeSO[] Levels => lesprestiges.LesPrestiges;

    public void Next() => MoveSelection(1);

    public void Back() => MoveSelection(-1);

    /// <summary>Shows the selected level: its name, and its value and threshold once it may be known.</summary>
    public void UpdatePrestige(PrestigeSO prestige)
    {
        ArgumentNullException.ThrowIfNull(prestige);
        var current = currentPrestige.Value;
        prestigeNameTxt.Text = texts.GetValueFormat("PRESTIGE_NAME", currentSelection.ToString());
        if (IsKnown(currentSelection))
        {
            var money = VelloroTool.IconText(IconNames.Dollars, 1);
            prestigeValueCryptoTxt.Text = texts.GetValueFormat("PRESTIGE_VALUE", money + Autre.Convert.ConvertMoney(prestige.CryptoValue, true, true, false));
            BuildFarmValueTxt.Text = money + Autre.Convert.ConvertMoney(prestige.BuildFarmValue, true, true, false);
        }
        else
        {
            prestigeValueCryptoTxt.Text = UnknownValue;
            BuildFarmValueTxt.Text = UnknownThreshold;
        }

        buttonUpgradePrestige.Owner.SetActive(CanShowUpgrade(currentSelection));
        currentPrestigeTxt.Owner.SetActive(currentSelection == current);
        resetSummaryTxt.Text = currentSelection > current
            ? texts.GetValueFormat("PRESTIGE_RESET_SUMMARY", Ratio(prestige.CryptoValue, Levels[current].CryptoValue))
            : string.Empty;
        UpdateButton(CurrentBuildfarmValue.Value);
    }

    /// <summary>The move-up button works once the farm is worth the selected level's threshold.</summary>
    public void UpdateButton(BigDouble f) =>
        buttonUpgradePrestige.Interactable = f >= new BigDouble(Levels[currentSelection].BuildFarmValue) && game.Value is { Raz_workInProgress: false };

    public void UpdateCurrentBuildFarmValue(BigDouble f) =>
        currentBuildValueTxt.Text = texts.GetValueFormat("PRESTIGE_FARM_VALUE", VelloroTool.IconText(IconNames.Dollars, 1) + Autre.Convert.ConvertMoney(f, true, false, false));

    /// <summary>Greys the dot of a selected level, whitens it otherwise.</summary>
    public void SelectOrDeselect(bool selected, int level)
    {
        if (level >= 0 && level < lesselecteurs.Length)
        {
            lesselecteurs[level].Color = selected ? Selected : Color.White;
        }
    }

    /// <summary>The move to the selected level: the reset, the level's flag and its quest marker.</summary>
    public void ChangePrestige()
    {
        if (game.Value is not { } run)
        {
            return;
        }

        var level = currentSelection;
        run.Raz(Levels[level], level);
        levels.Unlock(level);
        quests.ReachPrestige(level);
    }

    /// <summary>The player's move up: asked first, with what the new level is worth, unless the option says not to ask.</summary>
    public void AskChangePrestige()
    {
        var level = currentSelection;
        if (!CanShowUpgrade(level) || !buttonUpgradePrestige.Interactable)
        {
            return;
        }

        if (!confirmPrestige.Value)
        {
            ChangePrestige();
            return;
        }

        PopUpManager.Instance(Context)?.ShowConfirmPopup(
            "PRESTIGE_CONFIRM_TITLE",
            "PRESTIGE_CONFIRM_DESCRIPTION",
            () =>
            {
                if (currentSelection == level && CanShowUpgrade(level))
                {
                    ChangePrestige();
                }
            },
            null,
            level.ToString(),
            Ratio(Levels[level].CryptoValue, Levels[currentPrestige.Value].CryptoValue));
    }

    /// <summary>
    /// A press of the move-up button while the farm is not worth the level yet: the threshold, what the farm is
    /// worth and what is missing, instead of a button that does nothing.
    /// </summary>
    public void ExplainOutOfReach()
    {
        var level = currentSelection;
        var needed = new BigDouble(Levels[level].BuildFarmValue);
        var worth = CurrentBuildfarmValue.Value;
        if (!CanShowUpgrade(level) || worth >= needed || game.Value is { Raz_workInProgress: true })
        {
            return;
        }

        PopUpManager.Instance(Context)?.ShowInfoPopup(
            "PRESTIGE_OUT_OF_REACH_TITLE",
            "PRESTIGE_OUT_OF_REACH",
            null,
            InfoState.Warning,
            level.ToString(CultureInfo.InvariantCulture),
            Amount(needed),
            Amount(worth),
            Amount(needed - worth));
    }

    private static string Amount(BigDouble value) => Autre.Convert.ConvertMoney(value, abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false);

    protected override void Start()
    {
        nextButtonPrestige.Clicked += Next;
        buttonUpgradePrestige.ClickRefused += ExplainOutOfReach;
        backButtonPrestige.Clicked += Back;
        buttonUpgradePrestige.Clicked += AskChangePrestige;
        buttonDebugUpgradePrestige.Clicked += ChangePrestige;
        CurrentBuildfarmValue.onValueChange += OnFarmValue;
        currentPrestige.onValueChange += OnLevel;
        texts.onValueChange += Show;
        started = true;
        OnFarmValue(CurrentBuildfarmValue.Value);
        Show();
    }

    /// <summary>Once the saved levels are loaded.</summary>
    public void Starting()
    {
        if (started)
        {
            Show();
        }
    }

    protected override void OnEnable()
    {
        if (started)
        {
            Show();
        }
    }

    protected override void OnDestroy()
    {
        CurrentBuildfarmValue.onValueChange -= OnFarmValue;
        currentPrestige.onValueChange -= OnLevel;
        texts.onValueChange -= Show;
    }

    /// <summary>Back on the current level, as when the panel is shown.</summary>
    private void Show()
    {
        SelectOrDeselect(false, currentSelection);
        currentSelection = Math.Clamp(currentPrestige.Value, 0, Levels.Length - 1);
        SelectOrDeselect(true, currentSelection);
        buttonDebugUpgradePrestige.Owner.SetActive(Context.Preferences.HasKey(AdminPreference));
        UpdatePrestige(Levels[currentSelection]);
    }

    private void OnLevel(int _) => Show();

    private void OnFarmValue(BigDouble f)
    {
        UpdateButton(f);
        UpdateCurrentBuildFarmValue(f);
    }

    private void MoveSelection(int step)
    {
        SelectOrDeselect(false, currentSelection);
        currentSelection = (currentSelection + step + Levels.Length) % Levels.Length;
        UpdatePrestige(Levels[currentSelection]);
        SelectOrDeselect(true, currentSelection);
    }

    private bool IsKnown(int level) => level == currentPrestige.Value + 1 || Reached(level);

    private bool Reached(int level) => level < prestigesUnLocked.Count && prestigesUnLocked[level];

    /// <summary>The next level, or a level above the current one reached before; never the current level or below.</summary>
    private bool CanShowUpgrade(int level)
    {
        var current = currentPrestige.Value;
        return level != current && (level == current + 1 || (Reached(level) && level > current));
    }

    private static string Ratio(double value, double current) =>
        "×" + Math.Round(value / current, 2).ToString(System.Globalization.CultureInfo.CurrentCulture);
}
