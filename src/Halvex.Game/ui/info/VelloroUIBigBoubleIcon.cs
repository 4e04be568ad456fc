using Halvex.Localization;

namespace Halvex.Ui.Info;

/// <summary>An amount label with an icon of a sheet before the amount.</summary>
public sealed class VelloroUIBigBoubleIcon : VelloroUIBigBouble
{
    public required string spriteName { get; init; }
    public int indexNum { get; set; }

    protected override string Prefix() => VelloroTool.IconText(spriteName, indexNum);
}
