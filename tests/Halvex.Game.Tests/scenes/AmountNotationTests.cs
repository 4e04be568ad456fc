/*
 * Runs the game screen on a copy of the played farm and reads its visible texts before and after
 * the notation is changed through the options. Choose clicks the option as a player would, Open
 * shows a menu panel, and Amounts collects the texts that the three patterns are then matched
 * against. The notation is static and outlives the host, so Dispose must put it back to Suffixes
 * for whatever test runs next.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Game.Tests.TestSupport;
using Halvex.Shop;
using Halvex.Tests;

namespace Halvex.Game.Tests.scenes;

/// <summary>
/// On the mid-game farm, with the header, the shop and then the statistics shown, a change of notation in the
/// options rewrites every amount on the screen at once, panels included, and nowhere does a long group name stand.
/// </summary>
// The notation is process-wide: game screens loading in parallel would set it back under this test.
[Collection(core.ProcessWideStateCollection.Name)]
public sealed partial class AmountNotationTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly HeadlessHost host;
    private readonly GameScreen screen;

    /// <summary>
    /// The save is copied before the host is created on that folder, and the clock starts at the
    /// time of the save. GameScreen.Of is called once loading has ended.
    /// </summary>
    public AmountNotationTests()
    {
        PlayedFarm.CopyInto(data.Path);
        host = new HeadlessHost(new HeadlessHostOptions
        {
            ContentDirectory = RepositoryPaths.GameContent,
            DataDirectory = data.Path,
            ScreenSize = new Vector2(1280, 720),
            StartTimeUtc = PlayedFarm.SavedAt,
        });
        host.LoadGameScreen();
        host.RunUntilLoaded();
        screen = GameScreen.Of(host);
    }

    /// <summary>
    /// The host is disposed before the folder that holds its data.
    /// </summary>
    public void Dispose()
    {
        Autre.Convert.Notation = Autre.NumberNotation.Suffixes;
        host.Dispose();
        data.Dispose();
    }

    // 1.23k, 4.56M, 7.89qd: a figure followed by a group's short name (the terminal's own lines aside).
    [GeneratedRegex(@"\d(k|M|B|T|qd|Qn|sx|Sp|O|N|de|Ud|DD)\b")]
    private static partial Regex GroupName();

    /// <summary>
    /// Needs decimals and a bare exponent: 2.50e15 matches, while 2e15 and 2.50e+15 do not.
    /// </summary>
    [GeneratedRegex(@"\d\.\d+e\d+")]
    private static partial Regex PowerOfTen();

    [GeneratedRegex(@"Thousand|Million|Billion|Trillion|Quadrillion|Quintilion")]
    private static partial Regex LongName();

    [Fact]
    public void Switching_the_notation_rewrites_every_amount_of_the_header_the_shop_and_a_panel()
    {
        // Each list is read right after one change. The statistics panel is not opened again
        // between its two readings, so the second shows that a panel already open is rewritten;
        // the shop is opened again for the last two.
        screen.OpenShop(ShopList.Buildings);
        var names = Amounts();
        Choose("Scientific");
        var shopScientific = Amounts();
        screen.CloseShop();
        Open("Statistics");
        var statisticsScientific = Amounts();
        Choose("Suffixes");
        var statisticsNames = Amounts();
        screen.OpenShop(ShopList.Upgrades);
        var upgradesNames = Amounts();
        screen.OpenShop(ShopList.Buildings);
        var buildingsNames = Amounts();

        // The Contains check also keeps an empty list from passing, which DoesNotContain alone
        // would let through.
        Assert.All(new[] { names, statisticsNames, upgradesNames, buildingsNames }, texts =>
        {
            Assert.Contains(texts, t => GroupName().IsMatch(t));
            Assert.DoesNotContain(texts, t => PowerOfTen().IsMatch(t) || LongName().IsMatch(t));
        });
        Assert.All(new[] { shopScientific, statisticsScientific }, texts =>
        {
            Assert.Contains(texts, t => PowerOfTen().IsMatch(t));
            Assert.DoesNotContain(texts, t => GroupName().IsMatch(t) || LongName().IsMatch(t));
        });
    }

    [Fact]
    public void The_header_money_tells_what_its_group_name_stands_for()
    {
        // 2.5e15 lies in the group from 10^15 up, so the card has a short name, qd, to explain.
        screen.Session.Content.GameStates.Money.Set(BigDouble.Parse("2.5e15"));
        var money = screen.ToolTip("TOOLTIP_MONEY_TITLE");
        var card = Ui.Info.ToolTipCard.Instance(host.Context)!;
        // Hovers, lets 40 frames pass for the card to show, and reads the text before leaving.
        // Leaving matters because the next call hovers the same target again.
        string Described()
        {
            card.Hover(money);
            host.RunFrames(40);
            var text = card.description.Text;
            card.Leave(money);
            return text;
        }

        var named = Described();
        Choose("Scientific");
        var scientific = Described();

        Assert.Contains("qd = Quadrillion = 10^15", named, StringComparison.Ordinal);
        Assert.DoesNotContain("10^", scientific, StringComparison.Ordinal);
        Assert.StartsWith("What you have to spend", scientific, StringComparison.Ordinal);
    }

    /// <summary>
    /// Finds the option by the state object it edits, not by its label, so the lookup does not
    /// depend on the language. The frames after opening and closing let the screen catch up before
    /// a click or a reading.
    /// </summary>
    private void Choose(string notation)
    {
        var options = screen.Options;
        options.Open();
        host.RunFrames(2);
        var choice = options.Options.OfType<ChoiceOption>().Single(o => o.State == screen.States.Options.Display.numberNotation);
        // The enum's number serves as the button's index, so the buttons must stand in the order
        // of the enum's values. A name the enum lacks throws here.
        host.Click(choice.ButtonOf((int)Enum.Parse<Autre.NumberNotation>(notation)).Rect.Center);
        options.Close();
        host.RunFrames(2);
    }

    /// <summary>
    /// Matches the name of the object that owns the menu item's toggle; a name that no item has
    /// throws.
    /// </summary>
    private void Open(string panel)
    {
        var menu = host.Scene.Root.GetComponentInChildren<Menu.MenuSystem>(includeInactive: true)!;
        menu.Open(menu.Items.First(item => item.toggle.Owner.Name == panel));
        host.RunFrames(2);
    }

    /// <summary>Every text shown outside the terminal, whose lines are kept as they were written.</summary>
    private List<string> Amounts()
    {
        // The terminal keeps old lines in the notation they were written in, so its whole subtree
        // is left out of the reading.
        var terminal = screen.Parts.Terminal.Area.Owner;
        var texts = new List<string>();
        var labels = new List<Label>();
        host.Scene.Root.GetComponentsInChildren(labels, includeInactive: false);
        var rich = new List<RichTextLabel>();
        host.Scene.Root.GetComponentsInChildren(rich, includeInactive: false);
        texts.AddRange(labels.Where(l => l.IsActiveAndEnabled && !Under(l.Owner, terminal)).Select(l => l.Text));
        texts.AddRange(rich.Where(l => l.IsActiveAndEnabled && !Under(l.Owner, terminal)).Select(l => l.Text));
        return texts;
    }

    /// <summary>
    /// Climbs from the object to the root and counts the object as being under itself. With a null
    /// ancestor the answer is false, so nothing would be left out.
    /// </summary>
    private static bool Under(SceneObject obj, SceneObject? ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, ancestor))
            {
                return true;
            }
        }

        return false;
    }
}
