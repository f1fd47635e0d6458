namespace Savannah.Desktop;

/// <summary>Darkens the ground under the creatures that cast no true shadow.</summary>
internal sealed class ShadowBlots(SpotBatch spots, SunShadows shadows)
{
    /// <summary>The width of a blot, relative to the creature's.</summary>
    private const float Spread = 1.25f;

    private static readonly Color Shade = new(0.07f, 0.06f, 0.12f, 0.42f);

    public void Paint(List<Drawable> visible, Vector3 eye)
    {
        foreach (Drawable drawable in visible)
        {
            if (drawable is { Caster: Caster.Mover, Renderer: SkinnedMeshRenderer { Mesh: { } skin } })
                Add(drawable.Renderer.Transform, skin.Bounds, eye);
        }

        spots.Flush();
    }

    private void Add(Transform body, Bounds skin, Vector3 eye)
    {
        Vector3 middle = body.TransformPoint(skin.Center.Flat);
        float strength = 1 - shadows.Coverage(middle);
        if (strength <= 0)
            return;

        Vector3 extents = skin.Extents * body.WorldScale;
        float width = MathF.Max(extents.X, extents.Z / 2) * Spread;

        // Slid toward the eye, the blot looks the same but no longer sinks into sloping ground.
        float nearer = 1 - MathF.Min(extents.Z / Vector3.Distance(eye, middle), 0.5f);
        spots.Add(eye + (middle - eye) * nearer, body.Right * width * nearer, body.Forward * extents.Z * nearer,
            Shade with { A = Shade.A * strength });
    }
}
