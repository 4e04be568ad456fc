using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Localization;

/// <summary>Writes text into either kind of label: the rich-text label (preferred, it draws icons) or the plain one.</summary>
internal static class LabelText
{
    public static UiWidget? Find(SceneObject owner) =>
        (UiWidget?)owner.GetComponent<RichTextLabel>() ?? owner.GetComponent<Label>();

    public static void Set(UiWidget? label, string text)
    {
        switch (label)
        {
            case RichTextLabel rich:
                rich.Text = text;
                break;
            case Label plain:
                plain.Text = text;
                break;
        }
    }
}
