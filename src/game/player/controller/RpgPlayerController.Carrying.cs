namespace Savannah.Game.Player;

// Carrying things in the mouth. The first zone that was entered holds the offer until it is left.
public sealed partial class RpgPlayerController
{
    private Grabbable? _grabTarget;

    /// <summary>Something to carry has come within reach, or gone out of it.</summary>
    public event Action<bool>? OnGrabbableTriggered;

    public bool IsGrabbing { get; private set; }

    /// <summary>What is carried, or else what could be picked up.</summary>
    public SceneObject? GrabTarget => _grabTarget.IfExists()?.RootObject;

    public void RegisterGrabbableObject(Grabbable grabbable)
    {
        if (!IsGrabbing && _grabTarget is null && !BEHAVIOR.IsSwimming)
            SetGrabTarget(grabbable);
    }

    public void UnregisterGrabbableObject(Grabbable grabbable)
    {
        if (!IsGrabbing && grabbable == _grabTarget)
            SetGrabTarget(null);
    }

    /// <summary>Picks up what is in reach, or puts down what is carried.</summary>
    public void Grab()
    {
        if (IsGrabbing)
            Drop();
        else if (_grabTarget.Exists())
            PickUp(_grabTarget);
        else
            return;

        BEHAVIOR.Grab();
    }

    /// <summary>Lets go of what is carried, without bending down.</summary>
    public void DropGrabbableImmideately()
    {
        if (!IsGrabbing)
            return;

        GrabGuiController.Instance?.GrabButton.Swap();
        Drop();
    }

    private void PickUp(Grabbable load)
    {
        if (EatTarget is not null)
            OnEatableTriggered?.Invoke(false);
        LookAtPos(load.Transform.Position);
        IsGrabbing = true;
        load.RootObject.Transform.SetParent(MouthParent);
        load.OnGrabbed();
    }

    private void Drop()
    {
        Grabbable? load = _grabTarget.IfExists();
        IsGrabbing = false;
        if (EatTarget?.RootObject == GrabTarget)
            EatTarget = null;
        else if (EatTarget is not null)
            OnEatableTriggered?.Invoke(true);

        SetGrabTarget(null);
        load?.RootObject.Transform.SetParent(null);
        load?.OnDropped();
    }

    private void SetGrabTarget(Grabbable? target)
    {
        _grabTarget = target;
        OnGrabbableTriggered?.Invoke(target is not null);
    }
}
