/*
 * Checks the icons that fly to a counter and pay on arrival, on a headless canvas with a money and
 * a gem counter. Manager() sets up the animation manager, StartAnimation puts a group of icons on
 * the canvas, and the host then runs until they arrive or the group expires. The tests compare the
 * purses and the list of money writes, which together show both the sum and how often it was
 * credited. Icons are destroyed on arrival, so whatever a test needs from them must be fetched
 * before time runs.
 */
using System.Numerics;
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;

namespace Halvex.Game.Tests.rewards;

public sealed class RewardAnimationTests : IDisposable
{
    private readonly HeadlessHost host = TestHosts.WithScene();
    private readonly Purse money = new(new BigDoubleSO("moneyPlayer", 0));
    private readonly Purse gems = new(new BigDoubleSO("moneySpePlayer", 0));
    private readonly List<BigDouble> moneyWrites = [];
    private readonly RectTransform moneyCounter;
    private readonly RectTransform gemCounter;
    private readonly UiCanvas canvas;

    public RewardAnimationTests()
    {
        canvas = UiFactory.Canvas(host.Scene);
        moneyCounter = UiFactory.Container(canvas.Owner, "MoneyCounter").Place(Vector2.Zero, new Vector2(60, 30), new Vector2(100, 40));
        gemCounter = UiFactory.Container(canvas.Owner, "GemCounter").Place(new Vector2(1, 0), new Vector2(-60, 30), new Vector2(100, 40));
        // Subscribed after the purse is built, so the list holds the new value of each later
        // write, in order.
        money.Changed += moneyWrites.Add;
    }

    public void Dispose() => host.Dispose();

    private RewardAnimationManager Manager(int icons = 5)
    {
        var obj = UiFactory.Container(canvas.Owner, "Rewards").Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100), new Vector2(10, 10)).Owner;
        var template = new RewardIconGroup(money, "Dollars", icons);
        // The two lists run in parallel: index 0 is the dollar picture with the money counter,
        // index 1 the gem picture with the gem counter.
        var manager = obj.AddComponent(new RewardAnimationManager(template, moneyCounter, ["Dollars", "Gem"], [moneyCounter, gemCounter]));
        host.RunFrames(1);
        return manager;
    }

    /// <summary>
    /// Groups hang directly under the canvas rather than under the manager's object, and the search
    /// is made afresh on each call, so an empty list means that the group is gone.
    /// </summary>
    private List<SceneObject> Groups() => [.. canvas.Owner.Children.Where(c => c.Name == "RewardIcons")];

    [Fact]
    public void Five_icons_each_carrying_a_fifth_credit_the_whole_once_each()
    {
        var manager = Manager();

        // The amount is what one icon carries, not the total: 5 icons of 200 make 1000, written as
        // 200, 400, 600, 800 and 1000.
        manager.StartAnimation(200);
        var flying = Groups().Single().Children.Select(c => c.GetComponent<RewardAnimation>()!).ToList();
        host.RunSeconds(4);

        Assert.Equal(new BigDouble(1000), money.Value);
        Assert.Equal(Enumerable.Repeat(200.0, 5).Select((v, i) => (double)(v * (i + 1))), moneyWrites.Select(w => (double)w));
        Assert.All(flying, a => Assert.True(a.HasArrived && a.Owner.IsDestroyed));
        Assert.Single(Groups());

        // The empty group outlives its icons for a while. Five writes after its removal show that
        // expiry does not credit arrived icons a second time.
        host.RunSeconds(1.1);

        Assert.Empty(Groups());
        Assert.Equal(5, moneyWrites.Count);
    }

    [Fact]
    public void Decoration_icons_write_the_counter_without_changing_it()
    {
        money.Set(42);
        // Drops what Set reported, so that the five writes counted below come from the icons
        // alone.
        moneyWrites.Clear();

        Manager().StartAnimation(0);
        host.RunSeconds(4);

        Assert.Equal(new BigDouble(42), money.Value);
        Assert.Equal(5, moneyWrites.Count);
    }

    [Fact]
    public void Icons_take_the_chosen_picture_destination_and_counter()
    {
        var manager = Manager(icons: 3);

        // Index 1 selects the gem picture and destination, and the purse given here replaces the
        // template's money purse: 3 icons of 7 make 21 gems.
        manager.StartAnimation(7, 1, gems);
        var sprites = Groups().Single().Children.Select(c => c.GetComponent<Image>()!.SpriteName).ToList();
        host.RunSeconds(4);

        Assert.Equal(["Gem", "Gem", "Gem"], sprites);
        Assert.Equal(new BigDouble(21), gems.Value);
        Assert.Empty(moneyWrites);
    }

    [Fact]
    public void An_icon_starting_on_its_destination_credits_right_after_its_wait()
    {
        var manager = Manager(icons: 1);

        // The start point is the centre of the target, so there is no distance to cover and no
        // direction to fly in; the icon must still arrive and pay.
        manager.StartAnimation(new BigDouble(5), 1, 1, gems, gemCounter.Rect.Center);
        host.RunSeconds(0.5);
        host.RunFrames(2);

        Assert.Equal(new BigDouble(5), gems.Value);
    }

    [Fact]
    public void An_icon_still_flying_when_the_group_expires_credits_what_it_carries_once()
    {
        var manager = Manager(icons: 2);
        // The target keeps running away, so no icon can arrive and the purse stays at zero until
        // half a second before expiry. Removing the group must then pay 2 x 9 = 18, so that a
        // reward is not lost.
        gemCounter.Owner.AddComponent(new Runaway());

        manager.StartAnimation(new BigDouble(9), 1, 1, gems);
        host.RunSeconds(RewardAnimationManager.Lifetime - 0.5);
        Assert.Equal(BigDouble.Zero, gems.Value);
        host.RunSeconds(1);

        Assert.Empty(Groups());
        Assert.Equal(new BigDouble(18), gems.Value);
        host.RunSeconds(RewardAnimationManager.Lifetime);
        Assert.Equal(new BigDouble(18), gems.Value);
    }

    [Fact]
    public void Icons_spin_once_they_leave()
    {
        var manager = Manager(icons: 1);

        manager.StartAnimation(1);
        var icon = Groups().Single().Children[0];
        var width = icon.GetComponent<RectTransform>()!.SizeDelta.X;
        // Long enough for the start wait to be over. The turning shows as a changing width, so the
        // width is taken beforehand.
        host.RunSeconds(0.6);

        Assert.True(icon.GetComponent<Body2D>()!.AngularVelocity > 0f);
        Assert.NotEqual(width, icon.GetComponent<RectTransform>()!.SizeDelta.X);
    }

    /// <summary>Moves its object away faster than an icon can follow.</summary>
    private sealed class Runaway : Component
    {
        protected override void Update()
        {
            // Scaled by the frame time, so the speed of 4000 units a second holds at any frame
            // rate.
            var transform = Owner.GetComponent<RectTransform>()!;
            transform.AnchoredPosition += new Vector2(-4000f * Context.Time.DeltaTime, 0);
        }
    }
}
