using System.Runtime.InteropServices;

namespace Savannah.Desktop;

/// <summary>Draws a renderer's mesh, be it rigid, skinned or scattered, as a surface or into a shadow map.</summary>
internal sealed class MeshPainter(Gpu gpu)
{
    private const int ColumnsPerMatrix = 3;

    private readonly Vector4[] _placement = new Vector4[SkinnedMeshRenderer.MaxBones * ColumnsPerMatrix];
    private readonly List<ScatterCopy> _near = [];
    private readonly List<ScatterCopy> _far = [];

    public void PaintSurface(Drawable drawable, in Sight sight, ShaderFeatures shadows)
    {
        Material material = drawable.Renderer.Material;
        ShaderFeatures features = PlacementOf(drawable) | material.Shading switch
        {
            Shading.Lit or Shading.Water => shadows,
            Shading.Foliage => ShaderFeatures.Foliage | shadows & ~ShaderFeatures.SoftShadows,
            Shading.Unlit => ShaderFeatures.Unlit,
            Shading.Transparent => ShaderFeatures.Unlit | ShaderFeatures.Blended,
            _ => ShaderFeatures.Unlit | ShaderFeatures.Blended | ShaderFeatures.Additive,
        };
        if (material.Palette is not null)
            features |= ShaderFeatures.Painted;
        if (material.Texture is not null)
        {
            features |= ShaderFeatures.Textured;
            gpu.Textures[material.Texture].Bind(shrunk: true, tiled: true);
        }

        ShaderKind kind = material.Shading == Shading.Water ? ShaderKind.Water : ShaderKind.Surface;
        ShaderProgram program = gpu.Shaders.Use(kind, features);
        program.SetTint(material.Tint * drawable.Renderer.Tint);
        if (material.Palette is not null)
            program.SetPalette(material.Palette);
        gpu.Switch(EnableCap.CullFace, material.Shading is Shading.Lit or Shading.Unlit && !drawable.IsMirrored);
        Paint(drawable, sight, program);
    }

    public void PaintCaster(Drawable drawable, in Sight sight) =>
        Paint(drawable, sight, gpu.Shaders.Use(ShaderKind.Caster, PlacementOf(drawable)));

    private static ShaderFeatures PlacementOf(Drawable drawable) => drawable.Renderer switch
    {
        ScatterRenderer => ShaderFeatures.Scattered,
        SkinnedMeshRenderer { Bones.Length: > 0 } => ShaderFeatures.Skinned,
        _ => ShaderFeatures.None,
    };

    private void Paint(Drawable drawable, in Sight sight, ShaderProgram program)
    {
        Renderer renderer = drawable.Renderer;
        if (drawable.Scatter is { } scatter)
        {
            float farDistance = renderer.FarMesh is null ? float.PositiveInfinity : sight.FarDistanceOf(renderer);
            scatter.Gather(sight.Frustum, sight.Eye, sight.ReachOf(renderer), farDistance, _near, _far);
            PaintCopies(renderer.Mesh, _near);
            PaintCopies(renderer.FarMesh, _far);
            return;
        }

        bool isFar = sight.DistanceTo(drawable.Bounds) > sight.FarDistanceOf(renderer);
        int matrices = 0;
        if (renderer is SkinnedMeshRenderer { Bones: [_, ..] bones })
        {
            Matrix4x4[] bindPoses = renderer.Mesh!.BindPoses;
            for (; matrices < Math.Min(bones.Length, bindPoses.Length); matrices++)
                Place(matrices, bindPoses[matrices] * bones[matrices].LocalToWorld);
        }
        else
        {
            Place(matrices++, renderer.Transform.LocalToWorld);
        }

        program.SetPlacement(_placement.AsSpan(0, matrices * ColumnsPerMatrix));
        gpu.Meshes[(isFar ? renderer.FarMesh : null) ?? renderer.Mesh!].Draw();
    }

    private void PaintCopies(Mesh? mesh, List<ScatterCopy> copies)
    {
        if (mesh is not null && copies.Count > 0)
            gpu.Meshes[mesh].DrawCopies(gpu.InstanceBuffer, CollectionsMarshal.AsSpan(copies));
        copies.Clear();
    }

    private void Place(int index, in Matrix4x4 matrix)
    {
        var transposed = Matrix4x4.Transpose(matrix);
        for (int column = 0; column < ColumnsPerMatrix; column++)
            _placement[index * ColumnsPerMatrix + column] = transposed.GetRow(column);
    }
}
