using Halvex.Economy;

namespace Halvex;

/// <summary>Pays a reward with flying icons: each icon carries <c>amount</c> to the counter when it arrives.</summary>
public interface IRewardAnimation
{
    /// <summary>Icons take icon <paramref name="icon"/>, fly to its destination and credit <paramref name="counter"/>.</summary>
    void StartAnimation(double amount, int icon, Purse counter);
}
