namespace FireRescue.Engine.Storage;

/// <summary>One stored key as listed by <see cref="PrefStore.List"/>: its kind and its value as invariant-culture text.</summary>
public readonly record struct PrefEntry(string Key, PrefType Type, string Value);
