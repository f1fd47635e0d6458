namespace Savannah.Content;

/// <summary>
/// Turns an arrow on the screen toward its own object, so that a player who has wandered finds the way back.
/// </summary>
internal sealed class Signpost : Component
{
    public Widget Needle { get; set; } = null!;

    /// <summary>
    /// Marks an object: an arrow over it, at a height in metres, and a line at the top of the screen.
    /// </summary>
    public static SceneObject AddTo(SceneObject goal, string term, float height)
    {
        SceneObject sign = goal.AddChild("Signpost");
        WorldAnchor overhead = sign.Overhead("Marker", height);
        (overhead.MinScale, overhead.MaxDistance) = (0.8f, 150);
        overhead.Icon("arrow-down", Place.Center(0, 20, 52, 52), Theme.Gold).Bobbing(new Vector2(0, 12));

        Label line = sign.Screen().Toast("Objective", HudPlaces.Toast, "needle");
        line.Term = term;
        Sprite needle = line.Transform.Parent!.SceneObject.GetAllInChildren<Sprite>(includeInactive: true)[^1];
        sign.Add<Signpost>(post => post.Needle = needle);
        return sign;
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Transform is not { } eye)
            return;

        Vector3 way = Transform.Position - eye.Position;
        float bearing = MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees;
        Needle.Transform.LocalEulerAngles = new Vector3(0, 0, eye.EulerAngles.Y - bearing);
    }
}
