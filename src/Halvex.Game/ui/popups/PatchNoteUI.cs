using System.Text;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;

namespace Halvex;

/// <summary>Writes a version's notes into one rich-text label: the version title, then each group and its changes.</summary>
public sealed class PatchNoteUI : Component
{
    /// <summary>Title sizes in UI units: the version line, then each group's heading.</summary>
    public const float VersionTitleSize = UiTheme.TextTitle;
    public const float CategoryTitleSize = UiTheme.TextBody + 2;

    public static readonly Color VersionTitleColor = UiTheme.Text;
    public static readonly Color CategoryTitleColor = UiTheme.Info;

    public PatchNoteUI(LocalizationSystem traduction, RichTextLabel textPatchNote, PatchNoteSO? patchNote = null)
    {
        ArgumentNullException.ThrowIfNull(traduction);
        ArgumentNullException.ThrowIfNull(textPatchNote);
        this.traduction = traduction;
        this.textPatchNote = textPatchNote;
        PatchNote = patchNote;
    }

    /// <summary>The notes shown.</summary>
    public PatchNoteSO? PatchNote { get; set; }

    public RichTextLabel textPatchNote { get; }

    public LocalizationSystem traduction { get; }

    /// <summary>Rebuilds the label's text from <see cref="PatchNote"/>; without notes the label is left alone.</summary>
    public void Display()
    {
        if (PatchNote is not { } patchNote)
        {
            return;
        }

        var text = new StringBuilder();
        text.Append(VelloroTool.Title(traduction.GetValue("PRODUCT_NAME") + " V" + patchNote.TitleMaj, VersionTitleSize, VersionTitleColor));
        text.Append('\n');
        foreach (var note in patchNote.NewList)
        {
            text.Append(VelloroTool.Title(traduction.GetValue(CategoryKey(note.Type)), CategoryTitleSize, CategoryTitleColor));
            text.Append('\n');
            foreach (var key in note.ListeNews)
            {
                text.Append("- ");
                text.Append(VelloroTool.AlignText(traduction.GetValue(key), VelloroAlignement.Left));
                text.Append('\n');
            }

            text.Append('\n');
        }

        textPatchNote.Text = text.ToString();
    }

    /// <summary>The key of a group's heading: the category's name in capitals (UI, BUG_FIX, NEW_FEATURE).</summary>
    public static string CategoryKey(PatchNoteCategory category) => category.ToString().ToUpperInvariant();

    protected override void Start() => Display();
}
