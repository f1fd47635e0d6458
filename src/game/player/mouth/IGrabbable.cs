namespace Savannah.Game.Player;

/// <summary>
/// Something that the player can carry in the mouth. A <see cref="Grabbable"/> zone below it offers it.
/// </summary>
public abstract class IGrabbable : NetworkBehaviour
{
    /// <summary>A child whose local pose is the one that this takes under the mouth.</summary>
    public Transform GrabPossition { get; set; } = null!;

    /// <summary>It is being carried.</summary>
    [NotCopied]
    public bool IsGrabInMouse { get; set; }

    public bool IsCanGrabInMouth { get; set; }

    /// <summary>The parent to return to after being carried.</summary>
    protected Transform? Parent { get; set; }

    /// <summary>By now it hangs under the mouth.</summary>
    public abstract void BeenGrabbed();

    /// <summary>By now it has no parent.</summary>
    public abstract void BeenDropped();
}

/// <summary>A thing to carry that takes no notice of it.</summary>
public sealed class GenericGrabbable : IGrabbable
{
    public override void BeenGrabbed() { }

    public override void BeenDropped() { }
}
