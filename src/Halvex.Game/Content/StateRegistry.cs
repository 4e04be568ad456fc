using Halvex.SO;

namespace Halvex.Content;

/// <summary>
/// The one instance of every named state object, made from StateObjects.json. Components get their
/// references here when the scene is composed; asking for a name the data lacks stops the start.
/// </summary>
public sealed class StateRegistry
{
    private readonly Dictionary<string, ScriptableState> states = new(StringComparer.Ordinal);

    private readonly List<ScriptableState> order = [];

    /// <summary>Every state object, in the order of the data.</summary>
    public IReadOnlyList<ScriptableState> All => order;

    public void Add(ScriptableState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!states.TryAdd(state.Name, state))
        {
            throw new ContentException(StateObjectLoader.FileName, $"state object \"{state.Name}\"", "name", "is listed twice");
        }

        order.Add(state);
    }

    public ScriptableState? TryGet(string name) => states.GetValueOrDefault(name);

    /// <summary>The state object <paramref name="name"/>, which must be of type <typeparamref name="T"/>.</summary>
    public T Get<T>(string name)
        where T : ScriptableState
    {
        if (!states.TryGetValue(name, out var state))
        {
            throw new ContentException(StateObjectLoader.FileName, $"state object \"{name}\"", "name", "is unknown; the game needs it (" + typeof(T).Name + ")");
        }

        return state as T
            ?? throw new ContentException(StateObjectLoader.FileName, $"state object \"{name}\"", "type", $"must be {StateObjectLoader.TypeName(typeof(T))}, found {StateObjectLoader.TypeName(state.GetType())}");
    }

    public BigDoubleSO BigDouble(string name) => Get<BigDoubleSO>(name);

    public IntValueSO Int(string name) => Get<IntValueSO>(name);

    public BoolValueSO Bool(string name) => Get<BoolValueSO>(name);

    public DoubleValue Double(string name) => Get<DoubleValue>(name);

    public FloatValueSO Float(string name) => Get<FloatValueSO>(name);

    public ListBigDoubleSO ListBigDouble(string name) => Get<ListBigDoubleSO>(name);

    public ListBuildingValue ListBuilding(string name) => Get<ListBuildingValue>(name);

    public ListUpgradeValue ListUpgrade(string name) => Get<ListUpgradeValue>(name);

    public BonusActifsSO BonusActifs(string name) => Get<BonusActifsSO>(name);

    public ListenerEventSO Event(string name) => Get<ListenerEventSO>(name);
}
