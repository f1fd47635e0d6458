namespace Savannah.Game.Ui;

/// <summary>One target of a finishing move: a sprite, and the tween that makes it throb.</summary>
public sealed class SlastTarget : Component
{
    // The names of its sprites.
    public const string ACTIVE = "TargetActive";
    public const string INACTIVE = "TargetInactive";
    public const string PASSIVE = "TargetPassive";
    public const string PRESSED = "TargetPressed";

    public void SetTargetState(bool enabled)
    {
        SceneObject.SetActive(enabled);
        SetAlpha(1);
        if (enabled)
            Animate();
    }

    /// <summary>Makes it invisible but leaves it in place, for the pointer that pressed it is still held.</summary>
    public void MakeTargetInactive()
    {
        SetAlpha(0);
        Require<Tween>().Enabled = false;
    }

    public void SetImageState(string name) => Require<Sprite>().SpriteName = name;

    public void SetAlpha(float a) => Require<Sprite>().Alpha = a;

    public void Animate() => Require<Tween>().Enabled = true;

    protected override void OnWake() => Require<Tween>().Enabled = false;
}
