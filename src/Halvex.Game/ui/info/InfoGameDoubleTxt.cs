namespace Halvex.Ui.Info;

/// <summary>A 64-bit float state object shown in a label, in the form of its <see cref="InfoGameTxt{T}.typeValue"/>.</summary>
public sealed class InfoGameDoubleTxt : InfoGameTxt<double>
{
    protected override int Write(double current, Span<char> destination) => ValueText.Write(current, typeValue, destination);
}
