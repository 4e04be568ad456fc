using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>
/// Draws the turn of its object's <see cref="Body2D"/> as a coin flipping about its vertical axis: the width
/// follows |cos(rotation)|, never quite edge-on so the icon stays visible.
/// </summary>
public sealed class CoinFlip : Component
{
    private const float ThinnestShare = 0.15f;

    private float baseWidth = -1f;

    protected override void Update()
    {
        if (Owner.GetComponent<Body2D>() is not { } body || Owner.GetComponent<RectTransform>() is not { } transform)
        {
            return;
        }

        if (baseWidth < 0f)
        {
            baseWidth = transform.SizeDelta.X;
        }

        var share = MathF.Max(ThinnestShare, MathF.Abs(MathF.Cos(body.Rotation * MathF.PI / 180f)));
        transform.SizeDelta = transform.SizeDelta with { X = baseWidth * share };
    }
}
