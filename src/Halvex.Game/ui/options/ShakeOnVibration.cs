using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>
/// Shakes its object for as long as each vibration request of the engine's <see cref="VibrationService"/>
/// asks: the desktop's way to feel a tap on the mining button.
/// </summary>
public sealed class ShakeOnVibration : Component
{
    private VibrationShake? shake;
    private Vector2 applied;
    private Vector2 rest;
    private bool shaking;

    public Vector2 Offset => applied;

    protected override void Start()
    {
        var service = Context.Extras.Get<VibrationService>();
        if (service is null)
        {
            Context.Log.Warning("No vibration service is registered; the button will not shake.");
            return;
        }

        shake = new VibrationShake(service);
    }

    protected override void Update()
    {
        if (shake is null || Owner.GetComponent<RectTransform>() is not { } transform)
        {
            return;
        }

        if (!shaking && !shake.IsShaking)
        {
            return;
        }

        if (!shaking)
        {
            rest = transform.AnchoredPosition;
            shaking = true;
        }

        shake.Advance(Context.Time.UnscaledDeltaTime);
        applied = shake.Offset;

        // Placed from the resting point, not nudged, so the button comes back exactly where it was.
        transform.AnchoredPosition = rest + applied;
        shaking = shake.IsShaking;
    }
}
