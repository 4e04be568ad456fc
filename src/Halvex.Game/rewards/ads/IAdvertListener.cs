namespace Halvex;

/// <summary>Hears how loading and showing one placement went.</summary>
public interface IAdvertListener
{
    void OnAdvertLoaded(string placement);

    void OnAdvertFailedToLoad(string placement, string error, string message);

    /// <summary>The advert could not be shown (another one is on screen); nothing was watched.</summary>
    void OnShowFailure(string placement, string error, string message);

    void OnShowComplete(string placement, AdvertCompletion state);
}
