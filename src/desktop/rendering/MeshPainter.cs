/*
 * Turns a drawable into draw calls, for the visible surface or for a shadow map. PaintSurface
 * derives shader features from the material, PaintCaster uses none of them, and both go on to
 * Paint. That either gathers scattered copies and draws them in batches, or fills the placement
 * array with one matrix or one for each bone. Prepare then picks the shader and the mesh on the
 * card. The array and the two lists are reused between calls, so calls must not overlap.
 */
using System.Runtime.InteropServices;

namespace Savannah.Desktop;

/// <summary>Draws a renderer's mesh, be it rigid, skinned or scattered, as a surface or into a shadow map.</summary>
internal sealed class MeshPainter(Gpu gpu)
{
    /// <summary>
    /// The last column of an affine matrix is 0, 0, 0, 1, so it isn't sent.
    /// </summary>
    private const int ColumnsPerMatrix = 3;

    private readonly Vector4[] _placement = new Vector4[SkinnedMeshRenderer.MaxBones * ColumnsPerMatrix];
    /// <summary>
    /// Filled by Gather and emptied by PaintCopies, so that no copies carry over to the next
    /// drawable.
    /// </summary>
    private readonly List<ScatterCopy> _near = [];
    private readonly List<ScatterCopy> _far = [];

    public void PaintSurface(Drawable drawable, in Sight sight, ShaderFeatures shadows)
    {
        Material material = drawable.Renderer.Material;
        // The & binds before the |, so foliage gets its own flag plus the shadows it was given,
        // less their softness.
        ShaderFeatures features = material.Shading switch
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

        // Mirroring reverses the winding of triangles, so culling would remove the wrong side.
        // Foliage, water and blended materials show both sides.
        gpu.Switch(EnableCap.CullFace, material.Shading is Shading.Lit or Shading.Unlit && !drawable.IsMirrored);
        Paint(drawable, sight, material.Shading == Shading.Water ? ShaderKind.Water : ShaderKind.Surface, features);
    }

    public void PaintCaster(Drawable drawable, in Sight sight) =>
        Paint(drawable, sight, ShaderKind.Caster, ShaderFeatures.None);

    private void Paint(Drawable drawable, in Sight sight, ShaderKind shader, ShaderFeatures features)
    {
        Renderer renderer = drawable.Renderer;
        if (drawable.Scatter is { } scatter)
        {
            // At an infinite distance no copy should count as far. PaintCopies returns on an empty
            // list before it uses the mesh, which is why a missing FarMesh can be passed below.
            float farDistance = renderer.FarMesh is null ? float.PositiveInfinity : sight.FarDistanceOf(renderer);
            scatter.Gather(sight.Frustum, sight.Eye, sight.ReachOf(renderer), farDistance, _near, _far);
            PaintCopies(renderer, renderer.Mesh!, _near, shader, features);
            PaintCopies(renderer, renderer.FarMesh!, _far, shader, features);
            return;
        }

        int matrices = 0;
        if (renderer is SkinnedMeshRenderer { Bones: [_, ..] bones })
        {
            features |= ShaderFeatures.Skinned;
            Matrix4x4[] bindPoses = renderer.Mesh!.BindPoses;
            // A bind pose takes a vertex from the mesh to its bone, and the bone's matrix takes it
            // to the world, so the order matters. Stops at the shorter array; the count must stay
            // within MaxBones, for which the placement array is sized.
            for (; matrices < Math.Min(bones.Length, bindPoses.Length); matrices++)
                Place(matrices, bindPoses[matrices] * bones[matrices].LocalToWorld);
        }
        else
        {
            Place(matrices++, renderer.Transform.LocalToWorld);
        }

        // The mesh may be a simpler one at a distance, but the matrices come from the renderer's
        // main mesh, so both must number their bones alike.
        Mesh mesh = sight.MeshAt(renderer, sight.DistanceTo(drawable.Bounds));
        (ShaderProgram program, GpuMesh copy) = Prepare(renderer, mesh, shader, features);
        program.SetPlacement(_placement.AsSpan(0, matrices * ColumnsPerMatrix));
        copy.Draw();
    }

    private void PaintCopies(
        Renderer renderer, Mesh mesh, List<ScatterCopy> copies, ShaderKind shader, ShaderFeatures features)
    {
        if (copies.Count == 0)
            return;

        Prepare(renderer, mesh, shader, features | ShaderFeatures.Scattered).Mesh
            .DrawCopies(gpu.InstanceBuffer, CollectionsMarshal.AsSpan(copies));
        copies.Clear();
    }

    private (ShaderProgram Program, GpuMesh Mesh) Prepare(
        Renderer renderer, Mesh mesh, ShaderKind shader, ShaderFeatures features)
    {
        Material material = renderer.Material;
        // Untextured meshes use the welded copy, except as water. Only surfaces are then marked as
        // faceted; casters share the copy without the flag.
        GpuMesh? welded = shader != ShaderKind.Water && material.Texture is null ? gpu.WeldedMeshes[mesh] : null;
        if (welded is not null && shader == ShaderKind.Surface)
            features |= ShaderFeatures.Faceted;

        ShaderProgram program = gpu.Shaders.Use(shader, features);
        program.SetTint(material.Tint * renderer.Tint);
        if (material.Palette is not null)
            program.SetPalette(material.Palette);
        return (program, welded ?? gpu.Meshes[mesh]);
    }

    private void Place(int index, in Matrix4x4 matrix)
    {
        // Transposing turns columns into rows that can be read whole, each with a part of the
        // translation in its W. Matrix 2 fills elements 6, 7 and 8.
        var transposed = Matrix4x4.Transpose(matrix);
        for (int column = 0; column < ColumnsPerMatrix; column++)
            _placement[index * ColumnsPerMatrix + column] = transposed.GetRow(column);
    }
}
