namespace Savannah.Engine;

/// <summary>Draws a skin that bones bend.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public const int MaxBones = 48;

    /// <summary>One for each of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];
}
