namespace Savannah.Content;

/// <summary>Builds a creature on the root-motion <see cref="Animal"/> controller.</summary>
public static class TrellicBody
{
    /// <summary>The controller counts its extra speed in fifths of a metre a second.</summary>
    private const float SpeedUnits = 5;

    /// <summary>How deep the origin of a swimming body lies, in metres.</summary>
    private const float Draught = 0.25f;

    /// <summary>A body for a player to steer.</summary>
    public static CreatureModel Build(SceneObject root, Species species, Coat? coat = null)
    {
        CreatureModel model = species.Build(root, TrellicGraph.Of(species), coat);
        model.Animator.ApplyRootMotion = true;

        float height = species.HipPosition.Y, radius = species.Body.Size.X / 2;
        AddPivot("HipPivot", species.HipPosition with { Y = height }, height * 2);
        AddPivot("ChestPivot", species.ShoulderPosition with { Y = height }, height * 2);
        AddPivot("WaterPivot", Vector3.Up * height * 2, 2);

        // The capsule clears the ground, which the controller follows with its rays.
        root.Add<CapsuleCollider>(capsule => (capsule.Axis, capsule.Center, capsule.Radius, capsule.Height) =
            (Axis.Z, Vector3.Up * (radius + height / 4), radius,
             species.ShoulderPosition.Z - species.HipPosition.Z + radius * 2));
        root.Add<RigidBody>(body => body.FreezeHeight = true);
        root.Add<SoundSource>(voice => voice.SpatialBlend = 1);
        root.Add<Animal>(animal =>
        {
            const float Extra = (1 - TrellicGraph.RootShare) * SpeedUnits;
            animal.GroundLayer = LayerMask.Of(Layers.Ground);
            (animal.Height, animal.WaterLine, animal.MaxSlope) = (height, height - Draught, height / 2);
            (animal.WalkSpeed, animal.RunSpeed) = (species.WalkSpeed * Extra, species.RunSpeed * Extra);
            (animal.TrotSpeed, animal.SwimSpeed) = (TrellicGraph.TrotSpeed(species) * Extra, 14);
            (animal.TurnSpeed, animal.GotoSleep, animal.AttackStrength) = (60, 4, 1);
        });
        return model;

        void AddPivot(string name, Vector3 place, float reach) =>
            root.AddChild(name, place).Add<Pivots>(pivot => pivot.Multiplier = reach);
    }

    /// <summary>A body that walks to whatever target its <see cref="AnimalAIControl"/> is given.</summary>
    public static CreatureModel BuildWalker(SceneObject root, Species species, Coat? coat = null)
    {
        CreatureModel model = Build(root, species, coat);
        Animal animal = root.Require<Animal>();
        (animal.WalkSpeed, animal.RunSpeed, animal.TurnSpeed) = (0.6f, 1, 140);
        root.Add<NavAgent>(agent => (agent.Speed, agent.StoppingDistance, agent.Radius) = (1, 0.6f, 0.7f));
        root.Add<AnimalAIControl>();
        root.Add<Harmless>();
        return model;
    }
}
