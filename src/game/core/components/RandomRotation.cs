namespace Savannah.Game.Core;

/// <summary>Marks an object whose heading doesn't matter. It has no behaviour of its own.</summary>
public sealed class RandomRotation : Component;
