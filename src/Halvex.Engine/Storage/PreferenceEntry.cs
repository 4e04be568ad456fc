namespace Halvex.Engine.Storage;

/// <summary>One typed value of the preference store; a key holds exactly one of the three kinds.</summary>
internal readonly record struct PreferenceEntry(PreferenceKind Kind, string Text, int Integer, float Single)
{
    public static PreferenceEntry Of(string value) => new(PreferenceKind.String, value, 0, 0f);

    public static PreferenceEntry Of(int value) => new(PreferenceKind.Int, string.Empty, value, 0f);

    public static PreferenceEntry Of(float value) => new(PreferenceKind.Float, string.Empty, 0, value);

    /// <summary>Same kind and same value; floats are compared bit for bit, so -0 and 0 differ.</summary>
    public bool SameAs(PreferenceEntry other) =>
        Kind == other.Kind
        && Integer == other.Integer
        && BitConverter.SingleToInt32Bits(Single) == BitConverter.SingleToInt32Bits(other.Single)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
