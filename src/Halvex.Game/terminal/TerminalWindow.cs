using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex;

/// <summary>Opens and closes the terminal view and hands its command processor the balances and the admin password.</summary>
public sealed class TerminalWindow : Component
{
    /// <summary>Setting holding the salted hash of the administrator password; it has no default.</summary>
    public const string PasswordSettingKey = "terminal.admin.password.hash";

    /// <summary>The object carrying the <see cref="TerminalView"/>.</summary>
    public SceneObject? terminalView { get; set; }

    public TerminalController? terminal { get; private set; }

    public Economy.Purse? money { get; set; }

    public Economy.Purse? moneyspe { get; set; }

    /// <summary>The achievements service the easter eggs step; none means they step nothing.</summary>
    public IPlayGamesService? PlayService { get; set; }

    /// <summary>The stored hash of the administrator password, read from the settings when the window wakes.</summary>
    public string? password { get; private set; }

    public void OpenTerminalWindow() => terminalView?.SetActive(true);

    public void CloseTerminalWindow() => terminalView?.SetActive(false);

    public void SendALineToPlayer(string line)
    {
        if (terminalView is not null)
        {
            terminal?.SendALineToPlayer(line);
        }
    }

    public void SendABlockToPlayer(string block)
    {
        if (terminalView is not null)
        {
            terminal?.SendABlockToPlayer(block);
        }
    }

    protected override void Awake()
    {
        if (terminalView is null)
        {
            Context.Log.Error($"The terminal window at {Owner.Path} has no terminal view.");
            return;
        }

        terminal = terminalView.GetComponent<TerminalView>()?.terminal;
        if (terminal is null)
        {
            return;
        }

        password = Context.Settings.Get(PasswordSettingKey);
        terminal.Mdp = password;
        terminal.CryptoSpeValue = moneyspe;
        terminal.Money = money;
        if (PlayService is { } service)
        {
            terminal.IncrementAchievement = id => service.IncrementAchievement(id, 1, static _ => { });
        }
    }
}
