namespace Savannah.Game.Family;

/// <summary>Gives the mate the build of the sex that the player is not.</summary>
public sealed class MateSizeController : Component
{
    public Vector3 MaleScale { get; set; } = new(1.4f, 1.2f, 1.2f);

    public Vector3 FemaleScale { get; set; } = new(1.1f, 1, 1);

    protected override void OnWake() => Transform.LocalScale = RpgData.IsPlayerBoy ? FemaleScale : MaleScale;
}
