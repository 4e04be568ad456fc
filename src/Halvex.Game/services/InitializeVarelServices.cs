using Halvex.Engine.Scenes;

namespace Halvex;

/// <summary>
/// Starts the online services for the environment named by the setting "services.environment"
/// ("production" when unset). The desktop services are local, so starting them completes at once.
/// </summary>
public sealed class InitializeVarelServices : Component
{
    public const string EnvironmentSetting = "services.environment";

    public string environment { get; set; } = "production";

    public bool Initialized { get; private set; }

    protected override void Awake()
    {
        var configured = Context.Settings.Get(EnvironmentSetting);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            environment = configured;
        }
    }

    protected override void Start()
    {
        Initialized = true;
        Context.Log.Info("Online services ready (" + environment + ")");
    }
}
