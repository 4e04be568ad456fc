namespace Halvex.Ui.Info;

/// <summary>The credits: their headings in display order.</summary>
public sealed record CreditsSO(IReadOnlyList<CreditCategorie> LstCategorie);
