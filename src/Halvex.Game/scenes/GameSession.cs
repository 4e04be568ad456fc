using Halvex.Content;
using Halvex.Engine;
using Halvex.Engine.Graphics;
using Halvex.Localization;
using Halvex.Ui.Icons;

namespace Halvex.Scenes;

/// <summary>
/// What lives for the whole run, whatever scene is shown: the authored content with its state objects,
/// the icons, the texts and the play service. Made once, on the first scene that asks for it.
/// </summary>
public sealed class GameSession
{
    private GameSession(GameContent content, SpriteRegistry icons, LocalizationSystem texts, LocalPlayGamesService playService)
    {
        Content = content;
        Icons = icons;
        Texts = texts;
        PlayService = playService;
    }

    public GameContent Content { get; }

    public SpriteRegistry Icons { get; }

    public LocalizationSystem Texts { get; }

    public LocalPlayGamesService PlayService { get; }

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
        var session = new GameSession(content, icons, texts, playService);
        context.Extras.Set(session);
        context.Extras.Set<IPlayGamesService>(playService);
        NewGameValues.Apply(content.Parametres, content.Prestiges, content.GameStates);
        return session;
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
