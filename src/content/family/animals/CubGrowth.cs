using System.Globalization;

namespace Savannah.Content;

/// <summary>Keeps a cub's animal at the size of its growth. A big cub can no longer be picked up.</summary>
internal sealed class CubGrowth : Component
{
    /// <summary>The model's scale for each unit of a cub's size.</summary>
    private const float ModelScale = 1.75f;

    /// <summary>A carried cub hangs across the mouth, so that it is seen from behind the carrier too.</summary>
    private static readonly Quaternion Hanging = Quaternion.Euler(0, 60, 0);

    public Grabbable GrabZone { get; set; } = null!;

    public CubData? Cub { get; private set; }

    protected override void OnStart()
    {
        if (!int.TryParse(Require<CubIdHolder>().Id, CultureInfo.InvariantCulture, out int id))
            return;

        Cub = CubSystem.GetCubeById(id);
        Grow(Cub, TimerType.TIMER_GENERAL);
        CubSystem.OnCubStatUpdate += Grow;
    }

    protected override void OnDestroy() => CubSystem.OnCubStatUpdate -= Grow;

    private void Grow(CubData cub, TimerType type)
    {
        if (cub != Cub || type != TimerType.TIMER_GENERAL)
            return;

        float scale = Maths.Lerp(CubConstants.StartScale, CubConstants.EndScale, cub.Progress) * ModelScale;
        Transform.LocalScale = new Vector3(scale / (Transform.Parent?.WorldScale.X ?? 1));
        if (!Utils.IsHomeScene())
            return;

        GrabZone.Enabled = Require<CubController>().CanBeGrabbed();
        GrabZone.GrabPosition.LocalRotation = Hanging;
        GrabZone.GrabPosition.LocalPosition = Hanging * (-Bolgriths.Cub.ScruffPosition * scale);
    }
}
