namespace Savannah.Game.Player;

/// <summary>Starts the finishing move as soon as it is in place.</summary>
public sealed class PounceAttackCamera : AbstractAttackCamera
{
    protected override void CameraFocused() => RpgPlayerController.Instance?.StartCoinsFeature();
}
