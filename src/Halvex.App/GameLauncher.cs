using System.Globalization;
using System.Numerics;
using Halvex.App.Notifications;
using Halvex.Audio;
using Halvex.Engine;
using Halvex.Engine.Audio;
using Halvex.Engine.Hosting;
using Halvex.Engine.Raylib;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Scenes;
using Halvex.Shop;

namespace Halvex.App;

/// <summary>Builds the engine's services over the data folder and runs the game in a window or headless.</summary>
internal static class GameLauncher
{
    /// <summary>
    /// Runs in a window until it is closed (or for the frames asked); returns the exit code. <paramref name="started"/>
    /// is handed the window and the first scene once it is built.
    /// </summary>
    public static int RunWindow(LaunchOptions options, Action<WindowHost, EngineContext>? started = null)
    {
        using var services = new DesktopServices(ResolveDataFolder(options), consoleLevel: ConsoleLevel(options));
        var placement = WindowPlacement.Read(services.DataDirectory, services.Log);
        var windowOptions = new WindowOptions
        {
            // A size on the command line opens that window, windowed; otherwise the window opens as it was left.
            Width = options.WindowSize?.Width ?? placement?.Width ?? WindowOptions.DefaultWidth,
            Height = options.WindowSize?.Height ?? placement?.Height ?? WindowOptions.DefaultHeight,
            Position = placement is null ? null : (placement.X, placement.Y),
            Fullscreen = options.WindowSize is null && placement?.Fullscreen == true,
            FrameLimit = options.Frames,
            ScreenshotPath = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath),
            Fonts = ShippedFonts.Files,
            HeldKeys = options.HeldKey is { } key ? new HashSet<Engine.Input.Key> { key } : new HashSet<Engine.Input.Key>(),
        };
        using var window = WindowHost.Open(windowOptions, services.Settings, services.Log);
        RegisterSounds(window.Audio);
        var context = new EngineContext(services.ToEngineServices(window.Platform, window.Audio, window.Renderer));
        UseDesktopNotifications(context);
        StartScenes(context, options);
        started?.Invoke(window, context);
        var code = window.Run(context);
        window.Placement.Write(services.DataDirectory, services.Log);
        return code;
    }

    /// <summary>The player's console shows what went wrong; --verbose shows the whole log there.</summary>
    private static LogLevel ConsoleLevel(LaunchOptions options) => options.Verbose ? LogLevel.Info : LogLevel.Error;

    /// <summary>Runs the frames asked for without a window, graphics or sound; returns the exit code.</summary>
    public static int RunHeadless(LaunchOptions options)
    {
        using var services = new DesktopServices(ResolveDataFolder(options), consoleLevel: ConsoleLevel(options));

        // The real clock, random numbers and saves; the host's defaults cover drawing, sound and the machine.
        using var host = new HeadlessHost(new HeadlessHostOptions
        {
            DataDirectory = services.DataDirectory,
            Clock = services.Clock,
            Random = services.Random,
            Preferences = services.Preferences,
            Log = services.Log,
            Settings = services.Settings,
            ScreenSize = new Vector2(options.WindowSize?.Width ?? WindowOptions.DefaultWidth, options.WindowSize?.Height ?? WindowOptions.DefaultHeight),
        });
        UseDesktopNotifications(host.Context);
        StartScenes(host.Context, options);
        host.RunFrames(options.Frames ?? 0);
        host.Quit();
        return 0;
    }

    // Synthesised only where they can be heard: a machine without sound starts no slower.
    private static void RegisterSounds(RaylibAudio audio)
    {
        if (!audio.IsReady)
        {
            return;
        }

        foreach (var clip in SoundLibrary.CreateDefault())
        {
            audio.Register(clip);
        }
    }

    /// <summary>Notifications go to the desktop's server on the session bus when it answers.</summary>
    private static void UseDesktopNotifications(EngineContext context) =>
        context.Extras.Set<IDesktopNotificationServer>(DbusNotificationServer.OnSessionBus());

    private static string ResolveDataFolder(LaunchOptions options) =>
        options.DataDirectory is { } folder
            ? DataFolder.Create(folder)
            : DataFolder.Resolve([]);

    private static void StartScenes(EngineContext context, LaunchOptions options)
    {
        foreach (var (name, build) in AppScenes.All)
        {
            context.Scenes.Register(name, build);
        }

        var loaded = context.Scenes.LoadScene(context.Scenes.IndexOf(options.StartScene));
        if (options.Language is { } language)
        {
            ShowLanguage(context, language);
        }

        // The panels are absent from scenes without the game screen; there is then nothing to open.
        if (options.OpenPanel is "options" or "options:save" or "options:online")
        {
            var panel = loaded.Root.GetComponentInChildren<OptionsPanel>(includeInactive: true);
            panel?.Open();
            if (options.OpenPanel is "options:save")
            {
                panel?.Owner.Find(SaveOptionsSection.WindowName)?.SetActive(true);
            }

            if (options.OpenPanel is "options:online")
            {
                panel?.Owner.Find(Halvex.Services.Online.OnlineOptionsSection.WindowName)?.SetActive(true);
            }
        }
        else if (options.OpenPanel is "leaderboard" or "achievements" && loaded.Root.GetComponentInChildren<PlayScreens>(includeInactive: true) is { } play)
        {
            ShowPlayScreen(play, options.OpenPanel);
        }
        else if (options.OpenPanel is "keys")
        {
            loaded.Root.GetComponentInChildren<KeyOverview>(includeInactive: true)?.Open();
        }
        else if (options.OpenPanel?.Split(':') is ["shop", .. var list])
        {
            var shop = loaded.Root.GetComponentInChildren<ShopPanel>(includeInactive: true);
            shop?.Open(list is [var name] ? Enum.Parse<ShopList>(name, ignoreCase: true) : ShopList.Buildings);
        }
        else if (options.OpenPanel is { } panelName && CommandLine.IsMenuPanel(panelName) &&
                 loaded.Root.GetComponentInChildren<MenuSystem>(includeInactive: true) is { } menu &&
                 panelName["menu:".Length..].Split(':') is [var itemName, .. var tab] &&
                 menu.Items.FirstOrDefault(item => item.toggle.Owner.Name == itemName) is { } item)
        {
            menu.Open(item);
            OpenTab(item, tab);
        }

        if (options.RedeemCode is { } code && loaded.Root.GetComponentInChildren<CodePromoMenu>(includeInactive: true) is { } promo)
        {
            promo.InputField.Text = code;
            promo.SendCodePromo();
        }

        if (options.Demo is { } demo)
        {
            if (RewardsDemo.Names.Contains(demo))
            {
                RewardsDemo.Show(loaded, demo);
            }
            else if (BugReportDemo.Names.Contains(demo))
            {
                BugReportDemo.Show(loaded);
            }
            else if (TitleDemo.Names.Contains(demo))
            {
                TitleDemo.Show(loaded, demo);
            }
            else if (PrestigeDemo.Names.Contains(demo))
            {
                PrestigeDemo.Show(context, demo);
            }
            else
            {
                PopupDemo.Show(context, demo);
            }
        }
    }

    /// <summary>"menu:Name:2" opens the panel on its third tab; a tab it does not have leaves the first.</summary>
    private static void OpenTab(MenuItem item, string[] tab)
    {
        if (tab is [var text] && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index) &&
            item.panel.GetComponentInChildren<SousMenuScollView>() is { } tabs && index < tabs.menu.Length)
        {
            tabs.OpenPanel(tabs.menu[index]);
        }
    }

    private static void ShowPlayScreen(PlayScreens play, string name)
    {
        if (name == "leaderboard")
        {
            play.ShowLeaderboard(GPGSIds.leaderboard_best_score);
        }
        else
        {
            play.ShowAchievements();
        }
    }

    private static void ShowLanguage(EngineContext context, string language)
    {
        if (LocalizationManager.Instance(context)?.traductionSystem is not { } texts)
        {
            return;
        }

        if (texts.langagesTraduction.ContainsKey(language))
        {
            texts.CurrentLang = language;
        }
        else
        {
            context.Log.Warning($"--lang {language}: no language file has it; known: {string.Join(", ", texts.langagesTraduction.Keys)}.");
        }
    }
}
