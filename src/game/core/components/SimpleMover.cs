namespace Savannah.Game.Core;

/// <summary>Carries its object along a straight line from where it starts, whatever else moves it.</summary>
public sealed class SimpleMover : Component
{
    private Vector3 _pos;

    /// <summary>In metres a second, along the axes of the world.</summary>
    public Vector3 Speed { get; set; }

    protected override void OnStart() => _pos = Transform.Position;

    protected override void OnFrame() => Transform.Position = _pos += Speed * Time.Delta;
}
