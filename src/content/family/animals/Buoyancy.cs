namespace Savannah.Content;

/// <summary>Keeps an animal that walks on the ground from following it to the bottom of deep water.</summary>
internal sealed class Buoyancy : Component
{
    /// <summary>How far below the surface its feet may go, in metres before scaling.</summary>
    public float Draught { get; set; }

    // A companion moves in physics steps, and a cub at home in frames.
    protected override void OnPhysicsStep() => Float();

    protected override void OnFrame() => Float();

    // All water is at a height of 0.
    private void Float()
    {
        float deepest = -Draught * Transform.LocalScale.Y;
        if (Transform.Position.Y < deepest)
            Transform.Position = Transform.Position with { Y = deepest };
    }
}
