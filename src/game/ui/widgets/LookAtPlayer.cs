namespace Savannah.Game.Ui;

/// <summary>Keeps its object facing the way that the player's camera does.</summary>
public sealed class LookAtPlayer : Component
{
    /// <summary>Faces the opposite way.</summary>
    public bool Neg { get; set; }

    protected override void OnFrame()
    {
        if (GameController.Instance?.PlayerCamera is { } camera)
            Transform.Forward = Neg ? -camera.Transform.Forward : camera.Transform.Forward;
    }
}
