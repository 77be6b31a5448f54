namespace Redoubt.Engine;

/// <summary>Keeps a public member out of copies and prefabs: it is live state, not a setting.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>Makes copies carry a private field, such as the storage behind a hand-written property.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks a plain class as part of the component that holds it: each copy gets its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PrefabDataAttribute : Attribute;
