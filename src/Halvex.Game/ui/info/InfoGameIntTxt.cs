namespace Halvex.Ui.Info;

/// <summary>A whole-number state object shown in a label, in the form of its <see cref="InfoGameTxt{T}.typeValue"/>.</summary>
public sealed class InfoGameIntTxt : InfoGameTxt<int>
{
    protected override int Write(int current, Span<char> destination) => ValueText.Write(current, typeValue, destination);
}
