namespace Savannah.Content;

/// <summary>One finished variant of a kind of scenery.</summary>
public sealed record SceneryModel(SceneryKind Kind, Mesh Mesh, Mesh? FarMesh, IReadOnlyList<Solid> Solids)
{
    /// <summary>Solids reach this far under their feet, in metres, so that nothing slips beneath on a slope.</summary>
    private const float Rooting = 1;

    /// <summary>Makes an object one copy of this model, with its colliders.</summary>
    public void Dress(SceneObject target)
    {
        target.Add<MeshRenderer>(SetUp);
        AddSolids(target);
    }

    /// <summary>Draws many copies from one object, and gives each its colliders.</summary>
    public ScatterRenderer Scatter(SceneObject target, ScatterInstance[] copies)
    {
        foreach (ScatterInstance copy in Solids.Count > 0 ? copies : [])
        {
            SceneObject body = target.AddChild(target.Name, copy.Position);
            body.Transform.LocalRotation = Quaternion.Euler(0, copy.Yaw, 0);
            body.Transform.LocalScale = new Vector3(copy.Scale);
            AddSolids(body);
        }

        return target.Add<ScatterRenderer>(renderer =>
        {
            SetUp(renderer);
            renderer.Instances = copies;
        });
    }

    private void SetUp(Renderer renderer)
    {
        renderer.SceneObject.Layer = Kind.IsCover ? Layers.Detail : Layers.Default;
        (renderer.Mesh, renderer.FarMesh) = (Mesh, FarMesh);
        renderer.FarDistance = Kind.FarDistance ?? float.PositiveInfinity;
        renderer.Material = new Material { Shading = Kind.Shading };
        renderer.CastsShadow = !Kind.IsCover;
        renderer.DrawDistance = Kind.DrawDistance;
    }

    private void AddSolids(SceneObject target)
    {
        foreach ((Vector3 foot, Vector3 size, bool isRound) in Solids)
        {
            target.Layer = Layers.Obstacle;
            if (isRound)
            {
                // The rounded top begins above an animal's shoulder, or it would be a ramp.
                float radius = size.X / 2, top = MathF.Max(size.Y, radius + 0.6f), bottom = -radius - Rooting;
                target.Add<CapsuleCollider>(post =>
                    (post.Center, post.Radius, post.Height) =
                        (foot + Vector3.Up * (top + bottom) / 2, radius, top - bottom));
            }
            else
            {
                target.Add<BoxCollider>(box => (box.Center, box.Size) = (foot + Vector3.Up * size.Y / 2, size));
            }
        }
    }
}
