namespace Savannah.Game.Wild;

/// <summary>Drifts the way it faces.</summary>
public sealed class ObjMoveFront : Component
{
    /// <summary>In metres a second.</summary>
    public float MoveSpeed { get; set; } = 2;

    protected override void OnFrame() => Transform.Translate(Vector3.Forward * MoveSpeed * Time.Delta);
}
