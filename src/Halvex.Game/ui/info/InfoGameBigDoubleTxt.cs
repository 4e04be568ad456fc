namespace Halvex.Ui.Info;

/// <summary>A big-number state object shown in a label, in the form of its <see cref="InfoGameTxt{T}.typeValue"/>.</summary>
public sealed class InfoGameBigDoubleTxt : InfoGameTxt<BigDouble>
{
    protected override int Write(BigDouble current, Span<char> destination) => ValueText.Write(current, typeValue, destination);
}
