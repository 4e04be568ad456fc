using Halvex.SO;

namespace Halvex;

/// <summary>A list of strings; the live list may be changed in place, assigning replaces it. No event.</summary>
public sealed class ListStringValueSO(string name, List<string>? value = null) : ListState<string>(name, value);
