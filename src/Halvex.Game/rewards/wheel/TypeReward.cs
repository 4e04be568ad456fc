namespace Halvex;

/// <summary>What a money reward pays: money, or the premium currency.</summary>
public enum TypeReward
{
    Money = 0,
    MoneySpe = 1,
}
