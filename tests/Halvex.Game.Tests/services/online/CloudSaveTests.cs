/*
 * Runs two headless game screens with separate data folders against one loopback service and
 * follows the version number each holds for its cloud save. The laptop first has an account of its
 * own, then joins the desk's by link code and has to choose between two farms. After that both
 * save to the same account, so the desk's next upload is based on an outdated version and raises
 * the same popup. Yes loads the stored farm, No uploads the computer's own over it, and after
 * either answer one backup file lies in that computer's folder. Each step waits for the version
 * the next one builds on.
 */
using Halvex.Services.Online;

namespace Halvex.Game.Tests.services.online;

/// <summary>Cloud saves between two computers (two data folders) of one account, against the real service.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "xunit ends the folders through IAsyncLifetime.")]
public sealed class CloudSaveTests : ServiceOnLoopback
{
    private readonly TempFolder deskFolder = new();
    private readonly TempFolder laptopFolder = new();

    public override async Task DisposeAsync()
    {
        // The service stops before the folders go. The screens that used them are already closed,
        // since their using declarations end with the test method.
        await base.DisposeAsync();
        deskFolder.Dispose();
        laptopFolder.Dispose();
    }

    [Fact]
    public void The_second_computer_is_offered_the_first_farm_and_a_conflict_always_asks_keeping_the_farm_not_chosen()
    {
        using var desk = new OnlineScreen(Server.Address.ToString(), "Alice", deskFolder.Path);
        desk.AwaitSignedIn();
        // Waiting for version 1 here makes the changed farm below version 2, the number the later
        // checks count from.
        desk.Await(() => desk.Online.Identity.SaveVersion == 1, "the desk's farm uploaded at sign-in");

        // The farm changed: the next autosave sends it.
        desk.Session.Content.GameStates.Money.Set(new BigDouble(12_345_678));
        // Two seconds past the autosave interval, so one autosave falls inside the run.
        desk.Host.RunSeconds(Halvex.Lifecycle.Game.AutosaveSeconds + 2);
        desk.Await(() => desk.Online.Identity.SaveVersion == 2, "the desk changed farm uploaded " + string.Join(" / ", desk.Host.Log.Lines.Select(l => l.Message)));

        using var laptop = new OnlineScreen(Server.Address.ToString(), "Alice", laptopFolder.Path);
        laptop.Session.Content.GameStates.Money.Set(new BigDouble(7));
        laptop.AwaitSignedIn();
        laptop.Await(() => laptop.Online.Identity.SaveVersion == 1, "the laptop's farm uploaded to an account of its own");
        var window = desk.OpenWindow();
        window.link.Click();
        desk.Await(() => window.code.Text.Length == 9, "a link code");
        var joining = laptop.OpenWindow();
        joining.codeField.Text = window.code.Text;
        joining.join.Click();

        // The laptop, now on the desk's account, is asked, shown both farms.
        laptop.Await(() => laptop.Popups.confirmPopup.State == PopupWindowState.Open, "the choice");
        var question = laptop.Popups.confirmPopup.descrip1!.Text;
        Assert.True(question.Contains("12.35M money, prestige level 0", StringComparison.Ordinal), question);
        // The laptop's new farm keeps earning while the test waits on the service, more on a loaded machine.
        var laptopMoney = System.Text.RegularExpressions.Regex.Match(question, @"has (\d+(\.\d+)?) money");
        Assert.True(laptopMoney.Success, question);
        Assert.InRange(double.Parse(laptopMoney.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 7, 100);
        // The laptop had version 1 on its former account. It is back at 0 here, as it has neither
        // loaded nor stored a farm on the desk's account yet.
        Assert.Equal(0, laptop.Online.Identity.SaveVersion);

        laptop.Popups.confirmPopup.yesButton!.Click();
        // Both checks are lower bounds because frames run during the wait: the loaded farm goes on
        // earning and may be saved again as version 3.
        laptop.Await(() => laptop.Session.Content.GameStates.Money.Value >= new BigDouble(12_345_678) && laptop.Online.Identity.SaveVersion >= 2, "the desk's farm loaded");
        var kept = Directory.GetFiles(laptopFolder.Path, CloudSaves.BackupPrefix + "*");
        Assert.Single(kept);
        Assert.True(SaveSerializer.TryRead(File.ReadAllText(kept[0]), Halvex.Lifecycle.Validation.SaveLimits.Of(laptop.Session.Content), out var laptopFarm, out _));
        // Below 100 can't be the desk's farm of 12,345,678, so the file holds the farm that was
        // replaced.
        Assert.True(laptopFarm!.MoneyPlayer < new BigDouble(100), "the backup holds the laptop's own farm");

        // Both play on: the laptop's saves land first, then the desk's, made from an older version, conflicts and asks.
        var laptopVersion = laptop.Online.Identity.SaveVersion;
        laptop.Host.RunSeconds(Halvex.Lifecycle.Game.AutosaveSeconds + 2);
        laptop.Await(() => laptop.Online.Identity.SaveVersion > laptopVersion, "the laptop's save stored");
        // The desk hasn't heard of the laptop's newer save, and this stale 2 is what makes its
        // next upload conflict.
        Assert.Equal(2, desk.Online.Identity.SaveVersion);
        desk.Session.Content.GameStates.Money.Set(new BigDouble(99));
        desk.Host.RunSeconds(Halvex.Lifecycle.Game.AutosaveSeconds + 2);
        desk.Await(() => desk.Popups.confirmPopup.State == PopupWindowState.Open, "the conflict asks");

        desk.Popups.confirmPopup.No();
        // No laptop frames run from here on, so its version stays put: if it is 3, the desk's farm
        // must become 4.
        var latest = laptop.Online.Identity.SaveVersion;
        desk.Await(() => desk.Online.Identity.SaveVersion == latest + 1, "the desk's farm stored on top of the laptop's");
        Assert.Single(Directory.GetFiles(deskFolder.Path, CloudSaves.BackupPrefix + "*"));
    }
}
