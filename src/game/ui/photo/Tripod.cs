namespace Savannah.Game.Ui;

/// <summary>The photo booth's tripod.</summary>
public sealed class TripodController : Component
{
    public Camera TripodCam { get; set; } = null!;

    /// <summary>What is seen of it from outside.</summary>
    public SceneObject TripodBody { get; set; } = null!;
}

/// <summary>Aims the tripod's camera by dragging.</summary>
public sealed class TriCamController : Component
{
    /// <summary>How far it tilts up or down, in degrees.</summary>
    private const float CLAMP_ANG = 40;

    /// <summary>In degrees for a canvas unit of dragging.</summary>
    private const float DragGain = 20 / 96f;

    private Vector3 _localRot;

    protected override void OnFrame()
    {
        if (Input.TouchCount == 0 || Canvas.IsPointerOverInterface)
            return;

        Vector2 drag = Input.GetTouch(0).Delta / Canvas.Scale * DragGain;
        _localRot = new Vector3(Math.Clamp(_localRot.X - drag.Y, -CLAMP_ANG, CLAMP_ANG), _localRot.Y + drag.X, 0);
        Transform.LocalEulerAngles = _localRot;
    }
}
