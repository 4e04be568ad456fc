using Halvex.Engine;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// One placement's advert as its consumers watch it: the panels stay put while it shows, a failure is explained, and
/// a watch to the end is counted before the consumer grants its reward.
/// </summary>
public sealed class AdvertWatch(IAdvertService service, string placement, BoolValueSO canDisablePanel, BigDoubleSO nbrPubRegarder)
{
    public void Show(IAdvertListener listener)
    {
        canDisablePanel.Value = false;
        service.ShowAdvert(placement, listener);
    }

    public void Failed(EngineContext context, string message)
    {
        canDisablePanel.Value = true;
        AdvertOutcome.ShowFailed(context, message);
    }

    /// <summary>True when this placement's advert was watched to the end, which is counted.</summary>
    public bool Completed(EngineContext context, string shown, AdvertCompletion state)
    {
        canDisablePanel.Value = true;
        if (!AdvertOutcome.Earned(context, placement, shown, state))
        {
            return false;
        }

        nbrPubRegarder.Value = nbrPubRegarder.Value + 1;
        return true;
    }
}
