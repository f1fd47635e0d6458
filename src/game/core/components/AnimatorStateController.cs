namespace Savannah.Game.Core;

/// <summary>A switch that springs back: enabling it freezes the animator of its object.</summary>
public sealed class AnimatorStateController : Component
{
    protected override void OnEnable()
    {
        Require<Animator>().Enabled = false;
        Enabled = false;
    }
}
