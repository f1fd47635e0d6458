namespace Savannah.Game.Player;

/// <summary>For workbenches: a key sends the walker on to its next target.</summary>
public sealed class ChangeTarget : Component
{
    private int _current;

    public Transform[] Targets { get; set; } = [];

    public Key Key { get; set; } = Key.T;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key) && Targets.Length > 0)
            Require<AnimalAIControl>().Target = Targets[++_current % Targets.Length];
    }
}
