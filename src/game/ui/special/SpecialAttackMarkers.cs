namespace Savannah.Game.Ui;

/// <summary>Labels an animal as one for the pounce's finishing move.</summary>
public sealed class PounceAttackAnimalMarker : Component
{
    public int KillHitsCount { get; set; } = 5;
}

/// <summary>Labels an object as a target of the pounce.</summary>
public sealed class PounceTargetMarker : Component;

/// <summary>Labels an animal as one for the slash's finishing move.</summary>
public sealed class SlashAttackAnimalMarker : Component;
