namespace Savannah.Game.Wild;

/// <summary>A corner of a <see cref="CustomPolygon"/>, relative to the polygon's object.</summary>
public sealed record CustomPolygonPoint(Vector3 Position, Vector3 InTangent, Vector3 OutTangent)
{
    public CustomPolygonPoint(Vector3 position) : this(position, Vector3.Left, Vector3.Right) { }
}
