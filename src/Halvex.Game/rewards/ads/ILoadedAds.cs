namespace Halvex;

/// <summary>An advert consumer: asked to load its advert once the service is ready.</summary>
public interface ILoadedAds
{
    void LoadAds();
}
