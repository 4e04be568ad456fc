using Halvex.Localization;

namespace Halvex;

/// <summary>
/// A reward kind a promo code can pay, addressed by its position in the panel's list: how an amount is
/// credited, the icon of its text, the icon that flies and where it lands, and its name for plain texts.
/// These are what a daily-reward kind's empty reward names; until those kinds exist, the panel's list is built
/// from the balances directly (see <see cref="PromoRewardKinds"/>).
/// </summary>
public sealed record PromoRewardKind(
    Action<BigDouble> Credit,
    string IconUIName,
    int IconUIIndex,
    int Icon,
    int Transform,
    [property: LocalizationKey] string NameKey);
