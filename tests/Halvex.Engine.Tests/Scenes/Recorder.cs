/*
 * Gives scene tests a component whose life-cycle calls can be checked in order. Recorders that
 * share one list leave their entries interleaved as the calls really happened, so a single list
 * comparison covers several objects.
 */
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Tests.Scenes;

/// <summary>Writes "name:Call" for every life-cycle call into a shared list.</summary>
internal class Recorder(string name, List<string> calls) : Component
{
    public string Name { get; } = name;

    public Action<Recorder>? OnUpdate { get; set; }

    protected internal override void Awake() => calls.Add($"{Name}:Awake");

    protected internal override void OnEnable() => calls.Add($"{Name}:OnEnable");

    protected internal override void Start() => calls.Add($"{Name}:Start");

    protected internal override void Update()
    {
        // The entry goes in before the callback runs, so anything the callback triggers, such as a
        // load or a destroy, is listed after this Update.
        calls.Add($"{Name}:Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnDisable() => calls.Add($"{Name}:OnDisable");

    protected internal override void OnDestroy() => calls.Add($"{Name}:OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => calls.Add($"{Name}:Pause({paused})");

    protected internal override void OnApplicationFocus(bool focused) => calls.Add($"{Name}:Focus({focused})");

    protected internal override void OnApplicationQuit() => calls.Add($"{Name}:Quit");
}
