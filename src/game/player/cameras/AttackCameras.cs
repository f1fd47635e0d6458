namespace Savannah.Game.Player;

/// <summary>Starts the finishing move as soon as it is in place.</summary>
public sealed class PounceAttackCamera : AbstractAttackCamera
{
    protected override void CameraFocused() => RpgPlayerController.Instance?.StartCoinsFeature();
}

/// <summary>Tells the player to get ready before it starts the finishing move.</summary>
public sealed class SlashAttackSideCamera : AbstractAttackCamera
{
    private const float GetReadySeconds = 1.5f;

    protected override void CameraFocused() => StartRoutine(WarnAndStart());

    private static IEnumerator<Wait> WarnAndStart()
    {
        SlashAttackGuiController.Instance?.GetReadyMessage.SetActive(true);
        yield return Wait.RealSeconds(GetReadySeconds);
        SlashAttackGuiController.Instance?.GetReadyMessage.SetActive(false);
        RpgPlayerController.Instance?.StartCoinsFeature();
    }
}
