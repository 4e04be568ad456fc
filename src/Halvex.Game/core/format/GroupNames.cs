/*
 * Maps the size of an amount to the word or short suffix that follows its scaled number. Both
 * tables are indexed by the same row, which is the decimal exponent divided by three, rounded
 * down, so either style can be picked after the row is known. The class only holds the data:
 * scaling the number and keeping the row in range are up to the caller.
 */
namespace Halvex.Autre;

/// <summary>The names of the groups of three digits: row i names the amounts from 1000^i up to 1000^(i+1).</summary>
internal static class GroupNames
{
    /// <summary>
    /// Rows run from 0 to 104, so the last one starts at 1000^104 = 10^312 and an amount from
    /// 10^315 up has no row. The number is written by hand, not taken from the arrays: adding or
    /// removing a row means changing it and both tables together.
    /// </summary>
    public const int Count = 105;

    /// <summary>
    /// Position is the only key, so inserting or dropping an entry renames every larger amount. For
    /// example 4.56e7 has exponent 7, and 7 / 3 gives row 2, "Million", with 45.6 in front.
    /// </summary>
    public static readonly string[] Complete =
    [
        "", "Thousand", "Million", "Billion", "Trillion", "Quadrillion", "Quintilion", "Sextillion", "Septillion",
        "Octillion", "Nonillion", "Decillion", "Undecillion", "Duodecillion", "Tredecillion", "Quattuordecillion",
        "Quindecillion", "Sedecillion", "Septendecillion", "Octodecillion", "Novendecillion", "Vigintillion",
        "Unvigintillion", "Duovigintillion", "Tresvigintillion", "Quattuorvigintillion", "Quinvigintillion",
        "Sesvigintillion", "Septemvigintillion", "Octovigintilion", "Novemvigintillion", "Trigintillion",
        "Untrigintillion", "Duotrigintillion", "Trestrigintillion", "Quattuortrigintillion", "Quintrigintillion",
        "Sestrigintillion", "Septentrigintillion", "Octotrigintillion", "Noventrigintillion", "Quadragintillion",
        "Unquadragintillion", "Duoquadragintillion", "Tresquadragintillion", "Quattuorquadragintillion",
        "Quinquadragintillion", "Sesquadragintillion", "Septenquadragintillion", "Octoquadragintillion",
        "Novenquadragintillion", "Quinquagintillion", "Unquinquagintillion", "Duoquinquagintillion",
        "Tresquinquagintillion", "Quattuorquinquagintillion", "Quinquinquagintillion", "Sesquinquagintillion",
        "Septenquinquagintillion", "Octoquinquagintillion", "Novenquinquagintillion", "Sexagintillion",
        "Unsexagintillion", "Duosexagintillion", "Tresexagintillion", "Quattuorsexagintillion",
        "Quinsexagintillion", "Sesexagintillion", "Septensexagintillion", "Octosexagintillion",
        "Novensexagintillion", "Septuagintillion", "Unseptuagintillion", "Duoseptuagintillion",
        "Treseptuagintillion", "Quattuorseptuagintillion", "Quinseptuagintillion", "Seseptuagintillion",
        "Septenseptuagintillion", "Octoseptuagintillion", "Novenseptuagintillion", "Octogintillion",
        "Unoctogintillion", "Duooctogintillion", "Treoctogintillion", "Quattuoroctogintillion",
        "Quinoctogintillion", "Sexoctogintillion", "Septemoctogintillion", "Octooctogintillion",
        "Novemoctogintillion", "", "Nonagintillion", "Unnonagintillion", "Duononagintillion", "Trenonagintillion",
        "Quattuornonagintillion", "Quinnonagintillion", "Senonagintillion", "Septenonagintillion",
        "Octononagintillion", "Novenonagintillion", "Centillion", "Uncentillion", "Putain Infiny",
    ];

    /// <summary>
    /// Must stay aligned row by row with the long names: 7.89e33 gives row 33 / 3 = 11, "de" here
    /// and "Decillion" there. Readonly protects the array reference only, so callers must not write
    /// to the elements.
    /// </summary>
    public static readonly string[] Abbreviated =
    [
        "", "k", "M", "B", "T", "qd", "Qn", "sx", "Sp", "O", "N", "de", "Ud", "DD", "tdD", "qdD", "QnD", "sxD",
        "SpD", "OcD", "NvD", "Vgn", "UVg", "DVg", "TVg", "qtV", "QnV", "SeV", "SPG", "OVG", "NVG", "TGN", "UTG",
        "DTG", "tsTG", "qtTG", "QnTG", "ssTG", "SpTG", "OcTG", "NoTG", "QdDR", "uQDR", "dQDR", "tQDR", "qdQDR",
        "QnQDR", "sxQDR", "SpQDR", "OQDDr", "NQDDr", "qQGNT", "uQGNT", "dQGNT", "tQGNT", "qdQGNT", "QnQGNT",
        "sxQGNT", "SpQGNT", "OQQGNT", "NQQGNT", "SXGNTL", "USXGNTL", "DSXGNTL", "TSXGNTL", "QTSXGNTL", "QNSXGNTL",
        "SXSXGNTL", "SPSXGNTL", "OSXGNTL", "NVSXGNTL", "SPTGNTL", "USPTGNTL", "DSPTGNTL", "TSPTGNTL", "QTSPTGNTL",
        "QNSPTGNTL", "SXSPTGNTL", "SXSPTGNTL", "OSPTGNTL", "NVSPTGNTL", "OTGNTL", "OTGNTL", "UOTGNTL", "DOTGNTL",
        "TOTGNTL", "QTOTGNTL", "QNOTGNTL", "SXOTGNTL", "SPOTGNTL", "OTOTGNTL", "NVOTGNTL", "NONGNTL", "UNONGNTL",
        "DNONGNTL", "TNONGNTL", "QTNONGNTL", "QNNONGNTL", "SXNONGNTL", "SPNONGNTL", "OTNONGNTL", "NONONGNTL",
        "CENT", "UNCENT", "oo",
    ];
}
