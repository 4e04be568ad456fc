using Halvex.Localization;

namespace Halvex.Lifecycle.Validation;

/// <summary>
/// Why a save text cannot be played: a localization key the import popup shows, and where in the document the
/// fault is (a key path such as "listeBuild[3].currentLvl"; empty for the whole text).
/// </summary>
public sealed record SaveProblem([LocalizationKey] string Key, string Where)
{
    public const string Empty = "SAVE_CHECK_EMPTY";
    public const string NotText = "SAVE_CHECK_NOT_TEXT";
    public const string BadCharacters = "SAVE_CHECK_BAD_CHARACTERS";
    public const string NotJson = "SAVE_CHECK_NOT_JSON";
    public const string Missing = "SAVE_CHECK_MISSING";
    public const string WrongType = "SAVE_CHECK_WRONG_TYPE";
    public const string Negative = "SAVE_CHECK_NEGATIVE";
    public const string NotFinite = "SAVE_CHECK_NOT_FINITE";
    public const string PrestigeOutOfRange = "SAVE_CHECK_PRESTIGE";
    public const string OutOfRange = "SAVE_CHECK_OUT_OF_RANGE";
    public const string TooLong = "SAVE_CHECK_TOO_LONG";
    public const string OutOfOrder = "SAVE_CHECK_OUT_OF_ORDER";

    public override string ToString() => Where.Length == 0 ? Key : Key + " at " + Where;
}
