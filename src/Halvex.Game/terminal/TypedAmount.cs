namespace Halvex;

/// <summary>
/// An amount a tester types (the terminal's "add" and "addmoney", the money panel): read as typed, with "."
/// for decimals whatever the device's number format, and finite, since an infinite or undefined amount would
/// poison the balance for good.
/// </summary>
public static class TypedAmount
{
    public static bool TryRead(string? text, out BigDouble amount) => BigDouble.TryParse(text, out amount) && BigDouble.IsFinite(amount);
}
