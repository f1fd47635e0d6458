namespace Savannah.Engine;

/// <summary>The position, rotation and scale of a scene object, relative to its parent and in the world.</summary>
public sealed partial class Transform
{
    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;
    private bool _stale = true;
    private int _version;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>Raised by the first change after the pose in the world was last read.</summary>
    internal event Action? Moved;

    public SceneObject SceneObject { get; }

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value.Normalized;
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world; exact unless a parent is both turned and unevenly scaled.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Look(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    /// <summary>Changes whenever this transform or one of its parents has been written to.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Moves along this object's own axes.</summary>
    public void Translate(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns about this object's own axes, in degrees.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation *= Quaternion.Euler(x, y, z);

    public void LookAt(Vector3 target)
    {
        if (target != Position)
            Forward = target - Position;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    // The children of a stale transform are always stale, so posing a skeleton walks each bone once.
    private void Invalidate()
    {
        if (_stale)
            return;

        _stale = true;
        Moved?.Invoke();
        foreach (Transform child in _children)
            child.Invalidate();
    }

    private void Refresh()
    {
        if (!_stale)
            return;

        _localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        _localToWorld.Translation = LocalPosition;
        _worldRotation = LocalRotation;
        if (Parent is not null)
        {
            _localToWorld *= Parent.LocalToWorld;
            _worldRotation = Parent._worldRotation * LocalRotation;
        }

        _stale = false;
        _version++;
    }
}
