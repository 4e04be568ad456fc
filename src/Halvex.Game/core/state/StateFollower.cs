using Halvex.Engine.Scenes;

namespace Halvex.SO;

/// <summary>Applies a state's value while the object is active: at once, then after every change.</summary>
public sealed class StateFollower<T>(IValueState<T> state, Action<T> apply) : Component
{
    protected override void OnEnable()
    {
        state.onValueChange += apply;
        apply(state.Value);
    }

    protected override void OnDisable() => state.onValueChange -= apply;
}
