namespace Halvex.Lifecycle.Validation;

/// <summary>One key of a record: its rule, and whether a document written before the key existed may lack it (or hold null).</summary>
public sealed record FieldRule(string Key, ValueRule Rule, bool MayBeMissing = false);
