using Halvex.Engine.Scenes;
using Halvex.Engine.Services;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Ui.Info;

/// <summary>
/// Opens the links of a rich-text label in the browser. Texts can carry what the player typed (the terminal
/// prints its arguments), so only absolute http and https addresses open; anything else is only logged.
/// </summary>
public sealed class OpenHyperlinks(RichTextLinkWidget label) : Component
{
    public RichTextLinkWidget label { get; } = label ?? throw new ArgumentNullException(nameof(label));

    /// <summary>Opens <paramref name="link"/> when it is a web address, else logs a warning and opens nothing.</summary>
    public void Open(string link)
    {
        var address = WebAddress.Parse(link);
        if (address is null)
        {
            Context.Log.Warning($"A link to \"{link}\" in {Owner.Path} was not opened: only http and https addresses open.");
            return;
        }

        Context.Platform.OpenUrl(address.AbsoluteUri);
    }

    protected override void Start() => label.LinkClicked += Open;

    protected override void OnDestroy() => label.LinkClicked -= Open;
}
