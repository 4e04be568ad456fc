namespace Halvex.Game.Tests.rewards;

/// <summary>An advert service the test drives: every placement loads at once, and a shown advert ends when the test says how.</summary>
internal sealed class ScriptedAdverts : IAdvertService
{
    private readonly List<(string Placement, IAdvertListener Listener)> showing = [];

    public List<string> Shown { get; } = [];

    public void Initialize(IAdvertInitListener listener) => listener.OnInitializationComplete();

    public void Load(string placement, IAdvertListener listener) => listener.OnAdvertLoaded(placement);

    public void ShowAdvert(string placement, IAdvertListener listener)
    {
        Shown.Add(placement);
        showing.Add((placement, listener));
    }

    /// <summary>Ends the oldest advert on screen.</summary>
    public void End(AdvertCompletion state)
    {
        var (placement, listener) = showing[0];
        showing.RemoveAt(0);
        listener.OnShowComplete(placement, state);
    }
}
