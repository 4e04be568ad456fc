using System.Collections;
using System.Numerics;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Plays rewards: spawns the icon-group template beside itself, sends every icon to a counter, and clears
/// the group after <see cref="Lifetime"/> seconds; icons still flying then credit what they carry.
/// </summary>
public sealed class RewardAnimationManager : Component, IRewardAnimation
{
    /// <summary>Seconds a spawned group lives.</summary>
    public const float Lifetime = 5f;

    private readonly List<RewardAnimation> started = [];

    /// <param name="template">The icon group to copy.</param>
    /// <param name="defaultDestination">Where the single-amount rewards fly.</param>
    /// <param name="icons">Sprite names, chosen by callers by index.</param>
    /// <param name="destinations">Counter rectangles, chosen by callers by index.</param>
    public RewardAnimationManager(IRewardTemplate template, RectTransform defaultDestination, string[] icons, RectTransform[] destinations)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(defaultDestination);
        ArgumentNullException.ThrowIfNull(icons);
        ArgumentNullException.ThrowIfNull(destinations);
        this.template = template;
        this.defaultDestination = defaultDestination;
        this.icons = icons;
        this.destinations = destinations;
    }

    public IRewardTemplate template { get; }

    public RectTransform defaultDestination { get; }

    public string[] icons { get; }

    public RectTransform[] destinations { get; }

    /// <summary>Icons fly to the default destination and credit the template's counter.</summary>
    public void StartAnimation(double amount)
    {
        MoveToOrigin();
        foreach (var icon in Spawn(Centre()))
        {
            icon.StartAnim(amount, defaultDestination);
        }
    }

    /// <summary>Icons take icon <paramref name="icon"/>, fly to destination <paramref name="icon"/> and credit <paramref name="counter"/>.</summary>
    public void StartAnimation(double amount, int icon, Economy.Purse counter)
    {
        MoveToOrigin();
        foreach (var animation in Spawn(Centre()))
        {
            animation.StartAnim(amount, destinations[icon], counter, icons[icon]);
        }
    }

    /// <summary>Icons start at <paramref name="startPosition"/> (window pixels), as from a chest that was opened.</summary>
    public void StartAnimation(BigDouble amount, int icon, int destination, Economy.Purse counter, Vector2 startPosition)
    {
        foreach (var animation in Spawn(Centre()))
        {
            animation.StartAnim(amount, destinations[destination], counter, icons[icon], startPosition);
        }
    }

    public void StartAnimation(BigDouble amount, int icon, int destination, Economy.Purse counter)
    {
        foreach (var animation in Spawn(Centre()))
        {
            animation.StartAnim(amount, destinations[destination], counter, icons[icon]);
        }
    }

    private void MoveToOrigin()
    {
        if (Owner.GetComponent<RectTransform>() is { } transform)
        {
            transform.AnchoredPosition = Vector2.Zero;
            UiCanvas.Of(Owner)?.Layout();
        }
    }

    private Vector2 Centre() => Owner.GetComponent<RectTransform>()?.Rect.Center ?? Vector2.Zero;

    private List<RewardAnimation> Spawn(Vector2 centre)
    {
        var parent = Owner.Parent ?? Owner;
        var copy = template.Spawn(parent, centre);
        UiCanvas.Of(copy)?.Layout();
        started.Clear();
        copy.GetComponentsInChildren(started, includeInactive: false);
        List<RewardAnimation> icons = [.. started];
        StartRoutine(ClearLater(copy, icons));
        return icons;
    }

    private static IEnumerator ClearLater(SceneObject copy, List<RewardAnimation> icons)
    {
        yield return new WaitForSeconds(Lifetime);
        foreach (var icon in icons)
        {
            icon.Land();
        }

        copy.Destroy();
    }
}
