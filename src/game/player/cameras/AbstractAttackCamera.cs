namespace Savannah.Game.Player;

/// <summary>Swings a player camera to the side of a victim. It moves in real time, for the game stands still.</summary>
public abstract class AbstractAttackCamera : Component
{
    private Vector3 _side;
    private bool _cameraFocused;

    /// <summary>The victim.</summary>
    public Transform? Target { get; set; }

    /// <summary>The player's animal.</summary>
    public Transform? Animal { get; set; }

    /// <summary>To the side of the victim, in metres.</summary>
    public float Distance { get; set; } = 3;

    /// <summary>Above the victim's feet, in metres.</summary>
    public float Height { get; set; } = 1;

    /// <summary>The camera has arrived when it is this many metres from its place.</summary>
    public float Accuracy { get; set; } = 0.1f;

    /// <summary>The share of the way that the camera covers in a second.</summary>
    public float RotationDampling { get; set; } = 2;

    /// <summary>Takes the camera from the player camera on the same object.</summary>
    public void TakeOver(Transform victim) =>
        (Require<PlayerCamera>().Enabled, Target, Enabled) = (false, victim, true);

    public void HandBack() => (Enabled, Target, Require<PlayerCamera>().Enabled) = (false, null, true);

    /// <summary>Once for each enabling, when the camera has reached its place.</summary>
    protected abstract void CameraFocused();

    protected override void OnEnable()
    {
        _cameraFocused = false;
        if (Target is not null)
            _side = Target.Position.Z < (Animal ?? Transform).Position.Z ? Target.Right : -Target.Right;
    }

    protected override void OnLateFrame()
    {
        if (Target is null)
            return;

        float share = Time.RealDelta * RotationDampling;
        Vector3 place = PlayerCamera.AboveSurface(Target.Position + _side * Distance + Vector3.Up * Height);
        Transform.Position = PlayerCamera.AboveSurface(Maths.Lerp(Transform.Position, place, share));
        Transform.Forward = (Target.Position - Transform.Position).Flat;
        if (_cameraFocused || Vector3.Distance(Transform.Position, place) >= Accuracy)
            return;

        _cameraFocused = true;
        CameraFocused();
    }
}
