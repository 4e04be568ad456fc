using Halvex.Content;
using Halvex.Engine.Graphics;
using Halvex.Engine;
using Halvex.Lifecycle;
using Halvex.Localization;
using Halvex.Services.Online;
using Halvex.Ui.Icons;

namespace Halvex.Scenes;

/// <summary>
/// What lives for the whole run, whatever scene is shown: the authored content with its state objects,
/// the icons, the texts and the play service. Made once, on the first scene that asks for it.
/// </summary>
public sealed class GameSession
{
    private GameSession(GameContent content, SpriteRegistry icons, LocalizationSystem texts, LocalPlayGamesService playService, OnlinePlay? online, MainThreadQueue onlineAnswers)
    {
        OnlineAnswers = onlineAnswers;
        Content = content;
        Icons = icons;
        Texts = texts;
        PlayService = playService;
        Online = online;
        Play = online is null ? playService : new OnlinePlayGamesService(playService, online);
    }

    public GameContent Content { get; }

    public SpriteRegistry Icons { get; }

    public LocalizationSystem Texts { get; }

    /// <summary>This computer's records of the best scores and achievements, which the screens show.</summary>
    public LocalPlayGamesService PlayService { get; }

    /// <summary>The link with the game's service when its address is set, else null.</summary>
    public OnlinePlay? Online { get; }

    /// <summary>The play service the game reports to: the local records, and the game's service with them when it is set.</summary>
    public IPlayGamesService Play { get; }

    /// <summary>Answers of the game's service, handed to the main thread; the game screen drains it every frame.</summary>
    public MainThreadQueue OnlineAnswers { get; }

    /// <summary>The session of this run; the first call reads the content and throws <see cref="ContentException"/> on an authoring error.</summary>
    public static GameSession For(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.Extras.Get<GameSession>() is { } existing)
        {
            return existing;
        }

        var icons = context.Extras.Get<SpriteRegistry>() ?? new SpriteRegistry();
        if (!icons.TryGet(IconNames.Dollars, out _))
        {
            GameIcons.RegisterAll(icons);
        }

        RegisterPictures(icons);
        context.Extras.Set(icons);

        var content = GameContent.Load(context.Content, name => icons.TryGet(name, out _));
        var texts = new LocalizationSystem();
        var playService = new LocalPlayGamesService(context.Storage, context.Clock, context.Log, content.Achievements, () => content.GameStates.Pseudo.ShownIn(texts));
        var session = Create(context, content, icons, texts, playService);
        context.Extras.Set(session);
        context.Extras.Set(session.Play);
        RunValues.StartGame(content.Parametres, content.Prestiges, content.GameStates);
        return session;
    }

    private static GameSession Create(EngineContext context, GameContent content, SpriteRegistry icons, LocalizationSystem texts, LocalPlayGamesService playService)
    {
        var address = OnlineSettings.From(context.Settings, out var problem);
        if (problem is not null)
        {
            context.Log.Warning("Online play off: " + problem);
        }

        var answers = new MainThreadQueue();
        var online = address is null
            ? null
            : new OnlinePlay(new OnlineClient(address, OnlineClient.DefaultTimeout), OnlineIdentity.Load(context.Storage, context.Log), answers, context.Log,
                () => (content.GameStates.Pseudo.ShownIn(texts), content.GameStates.Pseudo.Value.Length > 0));
        if (online is not null)
        {
            content.GameStates.Pseudo.Changed += online.Renamed;
        }

        return new GameSession(content, icons, texts, playService, online, answers);
    }

    /// <summary>The game's own pictures (buildings, upgrades, bonuses), drawn by code, beside the engine's icons.</summary>
    public static void RegisterPictures(SpriteRegistry icons)
    {
        FarmIcons.Register(icons);
        Halvex.Shop.UpgradeIcons.Register(icons);
        BonusIcons.Register(icons);
        TitleLogo.Register(icons);
        Statistics.StatisticsIcon.Register(icons);
    }
}
