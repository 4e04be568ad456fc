using System.Collections;
using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// One icon of a reward: it pops out, waits a moment, starts spinning and flies to its destination with
/// critically damped smoothing; on arrival it adds its amount to its counter and disappears.
/// </summary>
public sealed class RewardAnimation : Component
{
    private const float ArrivalDistance = 5f;
    private const float SmoothTime = 0.5f;
    private const float SpinImpulse = 500f;

    private Vector2 centre;
    private bool placed;
    private BigDouble carried;

    public RewardAnimation(Economy.Purse test, string? sprite = null)
    {
        ArgumentNullException.ThrowIfNull(test);
        this.test = test;
        this.sprite = sprite;
    }

    /// <summary>Where the icon flies; its centre, as laid out this frame.</summary>
    public RectTransform? destination { get; private set; }

    /// <summary>The counter credited on arrival.</summary>
    public Economy.Purse test { get; private set; }

    public Vector2 startPosition { get; set; }

    /// <summary>The icon's 2D body that the spin impulse turns, taken when the icon starts.</summary>
    public Body2D? test2 { get; private set; }

    /// <summary>The icon's picture, by sprite name.</summary>
    public string? sprite { get; private set; }

    /// <summary>True once the amount was added to the counter.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>
    /// Adds what the icon carries to its counter, once: on arrival, or when its group is cleared while it still
    /// flies, since what it carries was already won.
    /// </summary>
    public void Land()
    {
        if (HasArrived || destination is null)
        {
            return;
        }

        HasArrived = true;
        test.Earn(carried, Economy.MoneySource.Rewards);
    }

    public void StartAnim(double amount, RectTransform destination) => Fly(amount, destination);

    public void StartAnim(double amount, RectTransform destination, Economy.Purse counter, string sprite)
    {
        Use(counter, sprite);
        Fly(amount, destination);
    }

    public void StartAnim(BigDouble amount, RectTransform destination, Economy.Purse counter, string sprite, Vector2 start)
    {
        Use(counter, sprite);
        startPosition = start;
        MoveCentreTo(start);
        Fly(amount, destination);
    }

    public void StartAnim(BigDouble amount, RectTransform destination, Economy.Purse counter, string sprite)
    {
        Use(counter, sprite);
        Fly(amount, destination);
    }

    protected override void Start() => test2 ??= Owner.GetComponent<Body2D>();

    private void Use(Economy.Purse counter, string newSprite)
    {
        ArgumentNullException.ThrowIfNull(counter);
        test = counter;
        sprite = newSprite;
        if (Owner.GetComponent<Image>() is { } image)
        {
            image.SpriteName = newSprite;
        }
    }

    private void Fly(BigDouble amount, RectTransform to)
    {
        ArgumentNullException.ThrowIfNull(to);
        destination = to;
        carried = amount;
        HasArrived = false;
        if (!placed)
        {
            centre = Owner.GetComponent<RectTransform>()?.Rect.Center ?? Vector2.Zero;
        }

        StartRoutine(Fondu());
    }

    private IEnumerator Fondu()
    {
        var image = Owner.GetComponent<Image>();
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(1f);
        }

        var distance = Distance();
        var velocity = Vector3.Zero;
        var wait = Context.Random.Range(0.1f, 0.5f);
        var transform = Owner.GetComponent<RectTransform>();
        for (var t = 0f; t < wait; t += Context.Time.DeltaTime)
        {
            if (transform is not null)
            {
                transform.LocalScale = Pop(t / wait);
            }

            yield return null;
        }

        if (transform is not null)
        {
            transform.LocalScale = 1f;
        }

        test2 ??= Owner.GetComponent<Body2D>();
        test2?.AddTorque(SpinImpulse);
        while (distance > ArrivalDistance)
        {
            var here = new Vector3(centre, 0f);
            var there = new Vector3(destination!.Rect.Center, 0f);
            var next = SmoothDamp.Towards(here, there, ref velocity, SmoothTime, float.PositiveInfinity, Context.Time.DeltaTime);
            MoveCentreTo(new Vector2(next.X, next.Y));
            distance = MathF.Truncate(Vector2.Distance(new Vector2(next.X, next.Y), destination.Rect.Center));
            yield return null;
        }

        Land();
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(0f);
        }

        Owner.Destroy();
    }

    /// <summary>A quick grow from nothing with a little overshoot.</summary>
    private static float Pop(float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        return 1f + (2.2f * MathF.Pow(p - 1f, 3)) + (1.2f * MathF.Pow(p - 1f, 2));
    }

    private float Distance() => destination is null ? 0f : Vector2.Distance(centre, destination.Rect.Center);

    /// <summary>Places the icon's centre at a point in window pixels, keeping it there until the next layout.</summary>
    private void MoveCentreTo(Vector2 point)
    {
        centre = point;
        placed = true;
        var transform = Owner.GetComponent<RectTransform>();
        var parent = Owner.Parent?.GetComponent<RectTransform>();
        if (transform is null || parent is null)
        {
            return;
        }

        var scale = transform.Scale;
        var anchorPoint = parent.Rect.Position + (parent.Rect.Size * transform.AnchorMin);
        transform.AnchorMax = transform.AnchorMin;
        transform.Pivot = new Vector2(0.5f, 0.5f);
        transform.AnchoredPosition = (point - anchorPoint) / scale;
    }
}
