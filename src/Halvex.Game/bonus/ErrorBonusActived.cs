namespace Halvex.SO;

/// <summary>Whether one more bonus may start; the refusals double as the keys of their popups.</summary>
public enum ErrorBonusActived
{
    OK = 0,
    CAPACITY_ACTIVATED_MAX_EXCEED = 1,
    CAPACITY_ACTIVATED_SAME_BONUS_EXCEED = 2,
}
