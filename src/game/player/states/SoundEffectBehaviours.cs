namespace Savannah.Game.Player;

/// <summary>Plays a named sound through the player's controller, where there is one.</summary>
public abstract class SoundEffectBehaviour : StateBehaviour
{
    public required string AudioKey { get; init; }

    public bool IsStartOnEnter { get; init; } = true;

    public bool IsStopOnExit { get; init; } = true;

    protected void Begin(string swimNote)
    {
        if (AudioKey == AudioClipsKeys.Swim)
            Log.InfoF("[{0}] : {1}", GetType().Name, swimNote);
        if (IsStartOnEnter)
            RpgPlayerController.Instance?.PlaySound(AudioKey);
    }

    protected void End()
    {
        if (IsStopOnExit)
            RpgPlayerController.Instance?.StopSound(AudioKey);
    }
}

/// <summary>A sound for each of the watched states.</summary>
public sealed class SoundEffectStateBehaviour : SoundEffectBehaviour
{
    protected override void OnEnter(StateInfo state) => Begin("swimmsoundPlay");

    protected override void OnExit(StateInfo state) => End();
}

/// <summary>One sound for the watched states together.</summary>
public sealed class SoundEffectStateMachineBehaviour : SoundEffectBehaviour
{
    protected override void OnGroupEnter(StateInfo state) => Begin("SM swimmsoundPlay");

    protected override void OnGroupExit(StateInfo state) => End();
}
