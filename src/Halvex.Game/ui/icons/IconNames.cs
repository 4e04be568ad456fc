using Halvex.Engine.Graphics;

namespace Halvex.Ui.Icons;

/// <summary>Names the icons are registered under; the currency names are the ones the game's texts use in sprite tags.</summary>
public static class IconNames
{
    public const string Dollars = "Dollars";
    public const string Premium = "IconGame";
    public const string Bitcoin = "bitcoin";
    public const string PrestigeCoins = "prestige_coins";
    public const string WheelTicket = "wheelOfFortuneticket";
    public const string Battery = "battery";
    public const string Heat = "heat";
    public const string Clock = "clock";
    public const string Gift = "gift";
    public const string Star = "star";
    public const string Lock = "lock";
    public const string Check = "check";
    public const string Cross = "cross";
    public const string Gear = "gear";
    public const string Cart = "cart";
    public const string Quest = "quest";
    public const string Terminal = "terminal";
    public const string Hand = "hand";
}
