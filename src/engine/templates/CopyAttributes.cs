namespace Savannah.Engine;

/// <summary>Marks a settable property that a copy leaves alone: running state, or another view of a setting.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a plain class whose instances belong to one component, so that a copy gets its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithOwnerAttribute : Attribute;
