namespace Savannah.Content;

/// <summary>
/// Keeps a pet's body out of its owner's: where the pet's course runs through the animal, the body rises over its back
/// and settles again beyond. It never comes much nearer the camera than its owner, where a small pet would look larger
/// than the animal. On the title screen it also keeps to the side of the picture away from the logo. The pet's course
/// is its own business; only the body that shows it moves.
/// </summary>
internal sealed class PetClearance : Component
{
    /// <summary>Room left between the pet and its owner's outline, in metres.</summary>
    private const float Room = 0.25f;

    /// <summary>How fast the body rises over the owner or slides from the logo, in metres a second.</summary>
    private const float Speed = 4;

    /// <summary>How far from the owner's outline the body begins to rise, to be up in time, in metres.</summary>
    private const float Lead = 0.6f;

    /// <summary>Room left between the pet and the logo, and more before it comes back, in canvas units.</summary>
    private const float LogoRoom = 24, LogoBand = 40;

    /// <summary>How much nearer the camera than the near side of its owner the body may come, in metres.</summary>
    private const float NearerThanOwner = 0.5f;

    private SkinnedMeshRenderer? _ownersSkin;
    private Transform? _skinOf;
    private Renderer? _ownSkin;
    private float _lift;
    private float _aside;
    private float _back;

    /// <summary>What carries the body: its height and sidestep are the pet's to change.</summary>
    public Transform Carrier { get; set; } = null!;

    /// <summary>The title's logo, which a pet must not cross, while the title is shown.</summary>
    public static Widget? Logo { get; set; }

    protected override void OnLateFrame()
    {
        _ownSkin ??= Carrier.SceneObject.GetInChildren<Renderer>();
        Transform? owner = Require<DecorPetAi>().Owner;
        if (owner != _skinOf)
            (_skinOf, _ownersSkin) = (owner, owner?.SceneObject.GetInChildren<SkinnedMeshRenderer>());

        float step = Speed * Time.Delta;
        _lift = Maths.MoveTowards(_lift, NeededLift(), step);
        _aside = LogoSide() switch
        {
            < 0 => _aside + step,
            > 0 => Maths.MoveTowards(_aside, 0, step),
            _ => _aside,
        };
        _back = Maths.MoveTowards(_back, NeededRetreat(), step);
        (Vector3 across, Vector3 ahead) =
            Camera.Main is { } eye ? (eye.Transform.Right, eye.Transform.Forward) : (Vector3.Zero, Vector3.Zero);
        Carrier.Position = Transform.Position + Vector3.Up * _lift + across * _aside + ahead * _back;
    }

    // How far the body must draw back from the camera so as not to come before its owner, seen along the view.
    private float NeededRetreat()
    {
        if (_ownersSkin is null || _ownSkin is null || Camera.Main is not { } eye)
            return 0;

        // The body's place on its carrier, as last drawn, added to where the carrier goes without drawing back.
        Vector3 onCarrier = _ownSkin.Bounds.Center - Carrier.Position;
        Vector3 ahead = eye.Transform.Forward, from = eye.Transform.Position;
        Bounds outline = _ownersSkin.Bounds;
        float owner = Vector3.Dot(outline.Center - from, ahead) - Vector3.Dot(outline.Extents, Vector3.Abs(ahead));
        float own = Vector3.Dot(Transform.Position + Vector3.Up * _lift + onCarrier - from, ahead);
        return MathF.Max(0, owner - NearerThanOwner - own);
    }

    // How far the body must rise to pass over the owner's back, where it is over the owner at all.
    private float NeededLift()
    {
        if (_ownersSkin is null || _ownSkin is null)
            return 0;

        Bounds owner = _ownersSkin.Bounds.Padded(Room), own = _ownSkin.Bounds;
        Vector3 at = own.Center, reach = own.Extents + new Vector3(Lead);
        bool isOver = at.X > owner.Min.X - reach.X && at.X < owner.Max.X + reach.X
            && at.Z > owner.Min.Z - reach.Z && at.Z < owner.Max.Z + reach.Z;
        return isOver ? MathF.Max(0, owner.Max.Y - (own.Min.Y - _lift)) : 0;
    }

    // Below 0 where the body is over the logo, above 0 where it is well clear, and 0 in between.
    private int LogoSide()
    {
        if (Logo.IfExists() is not { IsVisible: true } logo || Camera.Main is not { } eye || _ownSkin is null)
            return 1;

        Bounds body = _ownSkin.Bounds;
        Vector3 seen = eye.WorldToScreen(body.Center);
        float halfWidth = (eye.WorldToScreen(body.Max) - eye.WorldToScreen(body.Min)).Length() / 2;
        float left = seen.X - halfWidth, edge = logo.ScreenRect.Max.X + LogoRoom * Canvas.Scale;
        return seen.Z <= 0 || left > edge + LogoBand * Canvas.Scale ? 1 : left < edge ? -1 : 0;
    }
}
