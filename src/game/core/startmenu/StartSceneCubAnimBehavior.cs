namespace Savannah.Game.Core;

/// <summary>Picks what the cub of the start menu does next.</summary>
public sealed class StartSceneCubAnimBehavior : StateBehaviour
{
    public const string JoyTrigger = "OnJoy";
    public const string RestTrigger = "OnRest";
    public const string JumpTrigger = "OnJump";

    private static readonly string[] Triggers = [JoyTrigger, RestTrigger, JumpTrigger];

    protected override void OnEnter(StateInfo state) => Animator.SetTrigger(Rng.Pick(Triggers));
}
