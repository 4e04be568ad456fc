using Halvex.Engine;
using Halvex.Menu;

namespace Halvex;

/// <summary>
/// One placement's advert as its consumers watch it: the panels stay put while it shows, a failure is explained, and
/// a watch to the end is counted before the consumer grants its reward.
/// </summary>
public sealed class AdvertWatch(IAdvertService service, string placement, PanelHold panels, RewardCounts counts)
{
    public void Show(IAdvertListener listener)
    {
        panels.HoldClosing();
        service.ShowAdvert(placement, listener);
    }

    public void Failed(EngineContext context, string message)
    {
        panels.ReleaseClosing();
        AdvertOutcome.ShowFailed(context, message);
    }

    /// <summary>True when this placement's advert was watched to the end, which is counted.</summary>
    public bool Completed(EngineContext context, string shown, AdvertCompletion state)
    {
        panels.ReleaseClosing();
        if (!AdvertOutcome.Earned(context, placement, shown, state))
        {
            return false;
        }

        counts.AdvertWatched();
        return true;
    }
}
