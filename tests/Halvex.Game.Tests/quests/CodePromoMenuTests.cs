/*
 * Tests the promo-code panel end to end, from the typed code through an HTTP service on the local
 * machine to the credited rewards and the saved game. Each test gets its own database, server and
 * screen, so redemption counts start at zero. Redeem sends a code and returns with the result
 * window open, and closing that window starts the payout, which locks the menu until the last
 * reward has flown. Results are checked on both sides: the game through its states and save text,
 * the service through Redemptions.
 */
using Halvex.Localization;
using Halvex.GameService;

namespace Halvex.Game.Tests.quests;

/// <summary>The promo-code panel against the real promo service, started on 127.0.0.1 for each test.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "xunit ends the screen through IAsyncLifetime.")]
public sealed class CodePromoMenuTests : IAsyncLifetime
{
    /// <summary>
    /// A reward is a kind, a number and a power of ten: (0, 5, 3) is 5 × 10³ = 5000 money and (1,
    /// 2.5, 1) is 25 premium gems. Kind 2 is wheel tickets, and kind 7 in STRAY is one the game
    /// does not know. OLD has already expired and ONCE can be redeemed a single time.
    /// </summary>
    private static readonly PromoCodeDefinition[] Codes =
    [
        new("WELCOME", [new(0, 5, 3), new(1, 2.5, 1)]),
        new("TRIPLE", [new(0, 1, 0), new(1, 1, 0), new(2, 1, 0)]),
        new("EMPTY", []),
        new("OLD", [new(0, 1, 0)], Expires: new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero)),
        new("ONCE", [new(0, 1, 0)], MaxRedemptions: 1),
        new("STRAY", [new(7, 9, 0), new(2, 3, 0)]),
    ];

    private PromoDatabase database = null!;
    private RunningGameService server = null!;
    private PromoScreen screen = null!;

    /// <summary>
    /// The order matters: the server needs the database and the written codes, and the screen needs
    /// the address of the running server. DisposeAsync goes the opposite way, so nothing loses what
    /// it still uses.
    /// </summary>
    public async Task InitializeAsync()
    {
        database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder, Codes));
        screen = new PromoScreen(server.Template);
    }

    public async Task DisposeAsync()
    {
        screen.Dispose();
        await server.DisposeAsync();
        await database.DisposeAsync();
    }

    [Fact]
    public void An_accepted_code_is_recorded_in_upper_case_and_its_rewards_are_credited_and_listed()
    {
        var (money, premium) = (screen.States.Money.Value, screen.States.Premium.Value);
        Assert.False(screen.Promo.rewardsTitle!.ActiveSelf, "a heading over no rewards");
        screen.Redeem("welcome");

        Assert.Equal("WELCOME", screen.Promo.InputField.Text);
        Assert.Equal(screen.Expected("CODE_PROMO_OK_TITLE", "CODE_PROMO_LIST_ITEMS", "+5k money\n+25 premium gems\n"), screen.Window);
        Assert.Equal(["WELCOME"], screen.States.PromoCodes.All);
        // The credit is in the state while the window is still open, so it does not wait for the
        // rewards to fly.
        Assert.Equal(money + new BigDouble(5000), screen.States.Money.Value);
        Assert.Equal(premium + new BigDouble(25), screen.States.Premium.Value);
        // The panel's own list shows the amounts with icons, where the window spells out the
        // names.
        Assert.Equal("+5k <sprite=\"Dollars\" index=0> \n+25 <sprite=\"IconGame\" index=0> \n", screen.Promo.rewardList.Text);
        Assert.True(screen.Promo.rewardsTitle.ActiveSelf);
        Assert.Equal(1, Redemptions("WELCOME"));
    }

    [Fact]
    public async Task A_code_goes_with_the_install_identifier_the_data_folder_made_once_so_asking_again_from_a_new_game_counts_nothing()
    {
        screen.Redeem("ONCE");
        var path = Path.Combine(screen.Host.DataDirectory, InstallIdentity.FileName);
        var install = File.ReadAllText(path);

        Assert.Matches("^[0-9a-f]{32}$", install);
        // Asks the store directly with the identifier from the file. ONCE is used up by now, yet
        // the same install is told it is a repeat, which proves the game sent this very
        // identifier.
        Assert.Equal(Redemption.Repeated, await server.Store.RedeemForInstallAsync("ONCE", install, 0, CancellationToken.None));

        // A new game in the same folder starts with no redeemed code: the service hears the same install again.
        screen.CloseWindow();
        // Ends the payout of the first redemption, which would otherwise still hold the menu while
        // the second code is sent.
        screen.Promo.StopAllRoutines();
        screen.States.PromoCodes.Start();
        screen.Redeem("ONCE");

        Assert.Equal(screen.Texts.GetValue("CODE_PROMO_OK_TITLE"), screen.Window.Title);
        // The second request was accepted but not counted, so the single redemption of ONCE is
        // enough for both.
        Assert.Equal(1, Redemptions("ONCE"));
        Assert.Equal(install, File.ReadAllText(path));
    }

    [Fact]
    public void The_same_code_twice_in_one_game_is_refused_without_asking_and_changes_nothing()
    {
        screen.Redeem("WELCOME");
        screen.CloseWindow();
        var save = screen.SaveText;

        // Different capitals from the first time: the comparison is made on the upper-case form.
        screen.Type("Welcome");
        screen.Promo.sendButton.Click();
        screen.Host.RunFrames(30);

        Assert.Equal(screen.Expected("ERROR_CODE_PROMO_TITLE", "ERROR_CODE_PROMO_ALREADY_USE", "3"), screen.Window);
        // The hidden waiting window is the sign that no request went out, since a repeat from the
        // same install would leave the count at 1 as well.
        Assert.Equal(PopupWindowState.Hidden, screen.Popups.popupWaiting.State);
        Assert.Equal(1, Redemptions("WELCOME"));
        Assert.Equal(save, screen.SaveText);
    }

    // Refused by the service: the window names the reason, the save stays as it was and the code may be tried again.
    public static TheoryData<string, string> Refusals => new()
    {
        { "NOPE", PromoMessages.Unknown },
        { "OLD", PromoMessages.Expired },
        { "ONCE", PromoMessages.UsedUp },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_code_shows_the_services_reason_and_leaves_the_save_unchanged(string code, string message)
    {
        // Another player took the only redemption of ONCE first.
        using (var other = new HttpClient())
        {
            // Needed only for the ONCE row, where it takes the single redemption. For NOPE and OLD
            // it changes nothing they depend on.
            await other.GetStringAsync(new Uri(server.Address, "promo/ONCE"));
        }

        var save = screen.SaveText;

        screen.Redeem(code);

        Assert.Equal(screen.Expected("CODE_PROMO_REFUSED_TITLE", message, "1"), screen.Window);
        Assert.Equal(save, screen.SaveText);
        Assert.Empty(screen.States.PromoCodes.All);
    }

    [Theory]
    [InlineData("")]
    [InlineData("AB CD")]
    [InlineData("AB-12")]
    [InlineData("ÉTÉ")]
    [InlineData("WELCOME\n")]
    public void A_malformed_code_is_refused_by_the_form_check_and_nothing_is_asked(string text)
    {
        var save = screen.SaveText;

        screen.Type(text);
        screen.Promo.sendButton.Click();

        // No frame is run between the click and this check, so the form check has to answer within
        // the click itself.
        Assert.NotEqual(PopupWindowState.Hidden, screen.Popups.InfoPopup.State);
        Assert.Equal(PopupWindowState.Hidden, screen.Popups.popupWaiting.State);
        Assert.Equal(screen.Expected("ERROR_CODE_PROMO_TITLE", "ERROR_CODE_PROMO_FORMAT_INCORRECT", "2"), screen.Window);
        // Matters for the row with a trailing line break, which would be a valid code if the text
        // were trimmed before the check.
        Assert.Equal(0, Redemptions("WELCOME"));
        Assert.Equal(save, screen.SaveText);
    }

    [Theory]
    [InlineData("bad code!")]
    [InlineData("old")]
    public void After_a_refusal_is_closed_the_keys_typed_go_on_into_the_field_and_not_to_the_menu(string code)
    {
        screen.ClickField();
        screen.TypeOnKeyboard(code);
        screen.Host.PressKey(Engine.Input.Key.Enter);
        screen.AwaitWindow();
        // Either title is right: "bad code!" fails the form check in the game, while "old" reaches
        // the service and is refused there as expired.
        Assert.Contains(screen.Window.Title, new[] { screen.Texts.GetValue("ERROR_CODE_PROMO_TITLE"), screen.Texts.GetValue("CODE_PROMO_REFUSED_TITLE") });
        screen.Host.PressKey(Engine.Input.Key.Enter);
        Assert.True(screen.Host.RunUntil(() => screen.Popups.InfoPopup.State == PopupWindowState.Hidden, 600));

        // Digit 1 opens the shop and S the statistics when no field has the keys.
        screen.TypeOnKeyboard("1s!");

        Assert.Same(screen.Panel, screen.Menu.Current);
        // Only the end is compared, as the refused code may still stand in the field before the
        // new keys.
        Assert.EndsWith("1s!", screen.Promo.InputField.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Three_rewards_fly_one_every_two_seconds_of_real_time_with_the_menu_held_meanwhile()
    {
        var tickets = screen.States.Tickets.Value;
        screen.Redeem("TRIPLE");
        screen.CloseWindow();
        // This value is false while the menu is held and true once it is free, the reverse of what
        // the variable's name suggests.
        var held = screen.States.Panels.CanChange;

        Assert.False(held.Value);
        Assert.False(screen.States.Panels.CanClose.Value);
        // Three rewards at two seconds each take 6 s. The menu must still be locked at 5.8 s and
        // free at 6.2 s, which leaves 0.2 s of tolerance on either side.
        screen.Host.RunSeconds(5.8f);
        Assert.False(held.Value);
        screen.Host.RunSeconds(0.4f);
        Assert.True(held.Value);
        Assert.True(screen.States.Panels.CanClose.Value);
        Assert.Equal(tickets + new BigDouble(1), screen.States.Tickets.Value);
    }

    [Fact]
    public void While_the_rewards_fly_no_key_switches_or_closes_the_panel_and_the_menu_unlocks_after()
    {
        screen.Redeem("TRIPLE");
        screen.CloseWindow();
        // Collects the menu items' own keys and adds F1 and Escape. The check for D9 guards
        // against a list without the expected menu keys, with which the loop would prove little.
        var keys = screen.Menu.Items.Select(item => item.key).Append(Engine.Input.Key.F1).Append(Engine.Input.Key.Escape).ToList();
        Assert.Contains(Engine.Input.Key.D9, keys);

        foreach (var key in keys)
        {
            screen.Host.PressKey(key);
            Assert.True(screen.Panel.IsOpen, $"{key} under the lock");
            Assert.Same(screen.Panel, screen.Menu.Current);
        }

        screen.Host.RunSeconds(6.2f);
        Assert.True(screen.States.Panels.CanChange.Value);
        Assert.True(screen.States.Panels.CanClose.Value);
        // The same key that did nothing under the lock now closes the panel, so the loop above
        // failed to close it because of the lock and not because the key has no effect.
        screen.Host.PressKey(Engine.Input.Key.F1);
        Assert.False(screen.Panel.IsOpen);
    }

    [Fact]
    public void A_payout_stopped_half_way_still_unlocks_the_menu()
    {
        screen.Redeem("TRIPLE");
        screen.CloseWindow();
        // At 2.5 s the payout is between its first and second reward, so the routine is cut off in
        // the middle of its work.
        screen.Host.RunSeconds(2.5f);
        Assert.False(screen.States.Panels.CanChange.Value);

        screen.Promo.StopAllRoutines();

        // Checked without running another frame: stopping the routine must release both locks by
        // itself, or the player would be left with a menu that never opens again.
        Assert.True(screen.States.Panels.CanChange.Value);
        Assert.True(screen.States.Panels.CanClose.Value);
    }

    [Fact]
    public void An_answer_that_comes_while_the_first_starts_tutorial_covers_the_panel_is_still_taken()
    {
        // Send does not wait for the answer, unlike Redeem, which leaves room to cover the panel
        // while the request is under way.
        screen.Send("WELCOME");
        // What a new game does once loaded: the book's first page replaces the open panel.
        screen.Host.Scene.Root.GetComponentInChildren<Tutorial.TutorialPanel>(includeInactive: true)!.ShowFirstPage();
        Assert.False(screen.Panel.IsOpen);

        screen.AwaitWindow();

        Assert.Equal(screen.Expected("CODE_PROMO_OK_TITLE", "CODE_PROMO_LIST_ITEMS", "+5k money\n+25 premium gems\n"), screen.Window);
        Assert.Equal(["WELCOME"], screen.States.PromoCodes.All);
        Assert.Equal(1, Redemptions("WELCOME"));
    }

    [Fact]
    public void An_accepted_code_without_rewards_is_recorded_and_unlocks_the_menu_at_once()
    {
        var save = screen.SaveText;
        screen.Redeem("EMPTY");

        Assert.Equal(screen.Expected("CODE_PROMO_OK_TITLE", "CODE_PROMO_LIST_ITEMS", string.Empty), screen.Window);
        screen.CloseWindow();
        // With no reward to fly, a single frame after closing is enough to free the menu.
        screen.Host.RunFrames(1);
        Assert.True(screen.States.Panels.CanChange.Value);
        Assert.Equal(["EMPTY"], screen.States.PromoCodes.All);
        // The new entry in the list of codes must be the only difference in the save, so the old
        // text with that one replacement has to match exactly.
        Assert.Equal(save.Replace("\"listCodePromo\":[]", "\"listCodePromo\":[\"EMPTY\"]", StringComparison.Ordinal), screen.SaveText);
    }

    [Fact]
    public void A_reward_kind_outside_the_list_is_skipped_with_an_error_and_the_others_are_paid()
    {
        var (money, tickets) = (screen.States.Money.Value, screen.States.Tickets.Value);
        screen.Redeem("STRAY");

        // The unknown kind comes first in STRAY, so the 3 tickets after it show that the payout
        // goes on past the bad entry.
        Assert.Equal(tickets + new BigDouble(3), screen.States.Tickets.Value);
        Assert.Equal(money, screen.States.Money.Value);
        Assert.Equal(screen.Expected("CODE_PROMO_OK_TITLE", "CODE_PROMO_LIST_ITEMS", "+3 wheel tickets\n"), screen.Window);
        Assert.Contains(screen.Errors, e => e.Contains("reward kind 7", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_message_the_service_sends_is_in_both_language_files()
    {
        foreach (var language in new[] { "English", "French" })
        {
            var table = screen.Texts.langagesTraduction[language];
            // The language tables are keyed by the bracketed form, so the plain key has to be
            // converted before the lookup.
            Assert.All(PromoMessages.All, key => Assert.True(table.ContainsKey(LocalizationSystem.Bracket(key)), key + " is missing in " + language));
        }
    }

    /// <summary>
    /// Reads the count from the service's store, not from the game, and blocks on the task so that
    /// tests that are not async can call it inside an assertion.
    /// </summary>
    private int Redemptions(string code) => (int)server.Store.CountAsync(code, CancellationToken.None).GetAwaiter().GetResult();
}
