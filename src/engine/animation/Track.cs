namespace Savannah.Engine;

internal enum TrackKind
{
    Position,
    Rotation,
    Scale,
}

/// <summary>One animated property of one object. Every kind of value travels as four floats.</summary>
internal readonly record struct Track(string Target, TrackKind Kind)
{
    public Vector4 Read(Transform target) => Kind switch
    {
        TrackKind.Position => target.LocalPosition.AsVector4(),
        TrackKind.Rotation => target.LocalRotation.AsVector4(),
        _ => target.LocalScale.AsVector4(),
    };

    public void Write(Transform target, Vector4 value)
    {
        if (Kind == TrackKind.Rotation)
            target.LocalRotation = value.AsQuaternion();
        else if (Kind == TrackKind.Position)
            target.LocalPosition = value.AsVector3();
        else
            target.LocalScale = value.AsVector3();
    }

    /// <summary>The spelling of a value that blends with another along the shorter arc.</summary>
    public Vector4 Near(Vector4 other, Vector4 value) =>
        Kind == TrackKind.Rotation && Vector4.Dot(other, value) < 0 ? -value : value;
}
