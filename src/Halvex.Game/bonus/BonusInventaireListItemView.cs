using System.Globalization;
using Halvex.Bonus;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.SO;
using AmountText = Halvex.Autre.Convert;

namespace Halvex;

/// <summary>
/// One entry of the bonus inventory: the bonus's picture, name, what it does, running time and stack limit, how many are
/// held, and the button that switches one on.
/// </summary>
public sealed class BonusInventaireListItemView : ListRow<BonusInventaire>
{
    public required Label TitleText { get; init; }

    /// <summary>What the bonus does, in the shop's words.</summary>
    public required RichTextLabel DescriptionText { get; init; }
    public required Func<BonusSO, string> describe { get; init; }
    public required Label DurationText { get; init; }
    public required Label NbrStackText { get; init; }
    public required Label QantityText { get; init; }
    public required Image Logo { get; init; }
    public required Button activateButton { get; init; }
    public required LocalizationSystem traduction { get; init; }
    /// <summary>Where a switched-on unit leaves from; seeing the list clears its count of new items.</summary>
    public required BonusInventory inventory { get; init; }
    public required BonusActifsSO lesbonusactifs { get; init; }

    public override void Refresh() => UpdateUi();

    public void UpdateUi()
    {
        if (Model?.Bonus is not { } bonus)
        {
            return;
        }

        TitleText.Text = traduction.GetValue(bonus.Title);
        DescriptionText.Text = describe(bonus);
        DurationText.Text = AmountText.ConvertSecondes(bonus.Duration);
        NbrStackText.Text = traduction.GetValueFormat("NBR_STACK_BOOST_DESCR_VALUE", bonus.NbrStack.ToString(CultureInfo.InvariantCulture));
        Logo.SpriteName = bonus.Logo;
        QantityText.Text = "×" + Model.Value.ToString(CultureInfo.InvariantCulture);
        activateButton.Interactable = Model.Value > 0;
    }

    /// <summary>Switches one unit on, or says why it cannot start.</summary>
    public void Activate()
    {
        if (Model is { } entry)
        {
            BonusActivation.Activate(entry, inventory.Items, lesbonusactifs, PopUpManager.Instance(Context));
        }
    }

    protected override void OnEnable() => inventory.Seen();

    protected override void Start() => activateButton.Clicked += Activate;
}
