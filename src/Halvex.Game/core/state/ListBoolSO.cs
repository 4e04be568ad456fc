using Halvex.SO;

namespace Halvex;

/// <summary>A list of flags; the live list may be changed in place, assigning replaces it. No event.</summary>
public sealed class ListBoolSO(string name, List<bool>? value = null) : ListState<bool>(name, value);
