namespace Savannah.Game.Player;

/// <summary>Moves an animal the way it faces. Each call is good for one frame or physics step.</summary>
public abstract class AbstractMotor : Component
{
    public abstract void Walk();

    public abstract void WalkBack();

    public abstract void Swim(bool isBoosted);

    public abstract void SwimBack(bool isBoosted);

    public abstract void Run();

    /// <summary>Turns by an axis in -1..1, positive to the right.</summary>
    public abstract void Turn(float axisInput, bool isBoosted);
}
