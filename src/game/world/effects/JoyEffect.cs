namespace Savannah.Game.Wild;

/// <summary>Clears away the effect of a happy moment.</summary>
public sealed class JoyEffect : TimedDestruction
{
    protected override float Lifetime => 5;
}
