namespace Savannah.Content;

/// <summary>A closed ring of standing stones with one gateway, which lies ahead of the object.</summary>
internal static class StoneRing
{
    private const float StoneSpacing = 2.85f;
    private const float GateStoneScale = 1.6f;
    private const float GateStoneReach = 2.15f;

    public static void Install() => Placeable.Register<Settings>("Scenery/StoneRing", Build);

    private static void Build(SceneObject ring, Settings settings, Location location)
    {
        SceneryKind kind = SceneryKinds.All["StandingStone"];
        SceneryModel[] models = [.. Enumerable.Range(0, kind.Variants).Select(kind.Model)];

        // The batcher needs an unturned root, so the stones take over its yaw.
        float gate = ring.Transform.EulerAngles.Y;
        ring.Transform.Rotation = Quaternion.Identity;
        ring.Add<MeshRenderer>();
        ring.Add<GroupBatcher>();

        float first = (settings.Gateway / 2 + GateStoneReach) / settings.Radius * Maths.RadiansToDegrees;
        float arc = 360 - first * 2;
        int gaps = (int)MathF.Ceiling(arc * Maths.DegreesToRadians * settings.Radius / StoneSpacing);
        for (int i = 0; i <= gaps; i++)
        {
            float bearing = gate + first + arc * i / gaps;
            Vector3 spot = ring.Transform.Position + Sculpture.Toward(bearing, settings.Radius);
            SceneObject stone = ring.AddChild("Stone");
            stone.Transform.SetPose(location.GroundAt(new Vector2(spot.X, spot.Z)), Quaternion.Euler(0, bearing, 0));
            float height = i % 3 == 0 ? 1 : 0.55f;
            stone.Transform.LocalScale = i == 0 || i == gaps ? new Vector3(GateStoneScale) : new Vector3(1, height, 1);
            models[i % models.Length].Dress(stone);
        }
    }

    private sealed class Settings
    {
        /// <summary>In metres.</summary>
        [Range(8.0, 60)]
        public float Radius { get; set; } = 20;

        /// <summary>The width of the way in, in metres.</summary>
        [Range(2.0, 12)]
        public float Gateway { get; set; } = 8;
    }
}
