using System.Collections;
using System.Globalization;
using Halvex.Economy;
using Halvex.Engine.Routines;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Upgrades;

namespace Halvex;

/// <summary>
/// One upgrade of the shop: its price, its effect so far, a progress bar of its levels, and a lock panel
/// until enough upgrades were bought. Held, the buy button buys level after level.
/// </summary>
public sealed class UpgradeListItemView : ShopItemView<Upgrade>
{
    public const string MONEY_REMAINING = "MONEY_REMAINING";

    /// <summary>Progress bars reach their new value in about this many seconds.</summary>
    public const float ProgressSeconds = 0.1f;

    public required RichTextLabel TitleText { get; init; }
    public required RichTextLabel DescriptionText { get; init; }
    public required RichTextLabel PriceTxt { get; init; }
    public required RichTextLabel AvancementTxt { get; init; }
    public required RichTextLabel bonusValueText { get; init; }
    public required RichTextLabel nbrLockText { get; init; }
    public required Image Logo { get; init; }
    public required Slider avancement { get; init; }
    public required UiWidget panelLock { get; init; }

    /// <summary>Shown where the buy button was once the highest level is reached.</summary>
    public required RichTextLabel completedText { get; init; }
    /// <summary>Where the row's purchases are settled: the ordinary or the special upgrades' counter.</summary>
    public required UpgradeCounter counter { get; init; }
    public string spriteMoney { get; set; } = "Dollars";

    private Routine? progress;
    private bool textsDirty = true;

    // The level the row shows: a purchase settled by the counter raises it, and the row shows the new level on
    // the balance's change that announces it.
    private Upgrade? shownFor;
    private int shownLevel;

    /// <summary>Shows a (new) upgrade: price, progress, lock and texts.</summary>
    public override void Refresh()
    {
        StopRoutine(progress);
        InitUI();
        UpdateNbrRestant(counter.Bought.Value);
    }

    public void InitUI()
    {
        if (Model is null)
        {
            return;
        }

        canBuy = false;
        ShowLevel();
        avancement.SetValueWithoutNotify(Fraction());
        UpdateUI(counter.Balance.Value);
    }

    /// <summary>The buy button and price for the level, or the completed mark at the highest level.</summary>
    private void ShowLevel()
    {
        var upgrade = Model!;
        var completed = upgrade.IsCompleted();
        buyButton.Owner.SetActive(!completed);
        completedText.Owner.SetActive(completed);
        if (completed)
        {
            canBuy = false;
            isclick = false;
        }
        else
        {
            currentPrice = UpgradeCounter.PriceOf(upgrade);
        }

        shownFor = upgrade;
        shownLevel = upgrade.CurrentLvl;
        textsDirty = true;
    }

    /// <summary>The buy button for the given money; the texts are rewritten only when something they show changed.</summary>
    public void UpdateUI(BigDouble value)
    {
        if (Model is null)
        {
            return;
        }

        if (!ReferenceEquals(shownFor, Model) || shownLevel != Model.CurrentLvl)
        {
            ShowLevel();
        }

        if (!Model.IsCompleted())
        {
            canBuy = value >= currentPrice;
            buyButton.Colors = (canBuy ? colorCanBuy : colorCantBuy).Color;
        }

        if (textsDirty)
        {
            textsDirty = false;
            UpdateTexts();
        }
    }

    /// <summary>The name with the level, and the effect (per level while none is bought).</summary>
    public void UpdateTraduction()
    {
        if (Model is null)
        {
            return;
        }

        UpgradeRowTexts.Write(traduction, Model, TitleText, DescriptionText);
        bonusValueText.Text = traduction.GetValueFormat("UPGRADE_BONUS", Model.CurrentUpgradeValueUI());
    }

    /// <summary>Shows the lock panel with the purchases still missing, or hides it once they are made.</summary>
    public void UpdateNbrRestant(int value)
    {
        if (Model is null)
        {
            return;
        }

        var missing = Model.NbrUpgradeForUnlock(value);
        panelLock.Owner.SetActive(missing > 0);
        if (missing > 0)
        {
            nbrLockText.Text = traduction.GetValueFormat("UPGRADE_LOCKED", missing.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Buys the next level through the counter; the balance's change that follows shows it, and the bar slides to it.</summary>
    public override void Buy()
    {
        var upgrade = Model;
        if (upgrade is null || !canBuy || !counter.TryBuy(upgrade))
        {
            if (upgrade is not null && !upgrade.IsCompleted())
            {
                PlaySound(1);
            }

            return;
        }

        PlaySound(0);
        if (ReferenceEquals(Model, upgrade))
        {
            StopRoutine(progress);
            progress = StartRoutine(Progress());
        }
    }

    protected override void Start()
    {
        base.Start();
        traduction.onValueChange += OnLanguage;
        counter.Balance.Changed += UpdateUI;
        counter.Bought.onValueChange += UpdateNbrRestant;
        Refresh();
    }

    protected override void OnDestroy()
    {
        traduction.onValueChange -= OnLanguage;
        counter.Balance.Changed -= UpdateUI;
        counter.Bought.onValueChange -= UpdateNbrRestant;
        base.OnDestroy();
    }

    private float Fraction()
    {
        var max = Model?.UpgradeNbrMax() ?? 0;
        return max <= 0 ? 1f : Math.Clamp((float)Model!.CurrentLvl / max, 0f, 1f);
    }

    /// <summary>Slides the progress bar to the new level in about <see cref="ProgressSeconds"/>.</summary>
    private IEnumerator Progress()
    {
        var target = Fraction();
        var step = (target - avancement.Value) / ProgressSeconds;
        while (avancement.Value < target && step > 0)
        {
            avancement.SetValueWithoutNotify(Math.Clamp(avancement.Value + (step * Context.Time.DeltaTime), 0f, target));
            yield return null;
        }
    }

    private void UpdateTexts()
    {
        var upgrade = Model!;
        Logo.SpriteName = upgrade.CurrentLvl == 0 ? upgrade.UpgradeLogoDisabled() : upgrade.UpgradeLogo();
        var percent = Math.Round(Fraction() * 100.0, MidpointRounding.ToEven);
        AvancementTxt.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        if (upgrade.IsCompleted())
        {
            completedText.Text = traduction.GetValue("FINISH");
        }
        else
        {
            PriceTxt.Text = VelloroTool.IconText(spriteMoney, 1) + Halvex.Autre.Convert.ConvertMoney(currentPrice, convertParam);
        }

        UpdateTraduction();
    }

    private void OnLanguage()
    {
        textsDirty = true;
        UpdateUI(counter.Balance.Value);
        UpdateNbrRestant(counter.Bought.Value);
    }
}
