using Halvex.Engine.Scenes;

namespace Halvex.Log;

/// <summary>
/// Installs the engine-console sink of <see cref="DeLog"/> once per process and survives scene loads. A second
/// one, from a later scene, destroys its own object and leaves the first sink in place.
/// </summary>
public sealed class LogManager : Component
{
    private static LogManager? mInstance;

    protected override void Awake()
    {
        // Hosts may start side by side (tests): only the first to claim the slot installs its console.
        if (Interlocked.CompareExchange(ref mInstance, this, null) is not null)
        {
            Owner.Destroy();
            return;
        }

        DeLog.Init(new VarelConsoleLogger(Context.Log));
        Owner.SurvivesSceneLoad = true;
    }

    // Only at the end of an engine run (tests start several): the next run's manager may install its console.
    protected override void OnDestroy() => Interlocked.CompareExchange(ref mInstance, null, this);
}
