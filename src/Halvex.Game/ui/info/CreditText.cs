using System.Text;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;

namespace Halvex.Ui.Info;

/// <summary>
/// The credits in a scrollable rich-text label: the game's name and version, then each heading with its names
/// centred below. Written again in the chosen language whenever they are shown, from the top.
/// </summary>
public sealed class CreditText : Component
{
    public const float ProductTitleSize = UiTheme.TextTitle;
    public const float CategoryTitleSize = UiTheme.TextBody + 2;

    public required CreditsSO lescredits { get; init; }
    public required RichTextLabel credit { get; init; }
    public required ScrollView scrollbar { get; init; }
    public required LocalizationSystem traduction { get; init; }

    /// <summary>The text of the credits in the current language.</summary>
    public string Text()
    {
        var text = new StringBuilder();
        text.Append(VelloroTool.Title(traduction.GetValue("PRODUCT_NAME") + " V" + Context.Platform.Version, ProductTitleSize, Color.White));
        text.Append('\n');
        foreach (var categorie in lescredits.LstCategorie)
        {
            text.Append(VelloroTool.Title(traduction.GetValue(categorie.Title), CategoryTitleSize, categorie.Color));
            text.Append('\n');
            foreach (var nom in categorie.ListNom)
            {
                text.Append(VelloroTool.AlignText(nom, VelloroAlignement.Center));
                text.Append('\n');
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    protected override void OnEnable()
    {
        credit.Text = Text();
        scrollbar.ScrollToTop();
    }
}
