using Halvex.Engine.Graphics;
using Halvex.Localization;

namespace Halvex.Ui.Info;

/// <summary>One heading of the credits: its title (a localization key), the names under it, and the title's colour.</summary>
public sealed record CreditCategorie([LocalizationKey] string Title, IReadOnlyList<string> ListNom, Color Color);
