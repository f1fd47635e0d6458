namespace Savannah.Game.Player;

/// <summary>Takes the animal's capsules away for a pose in which its body must not block.</summary>
public sealed class NoCollidersBehavior : StateBehaviour
{
    private List<CapsuleCollider> _capsules = [];

    protected override void OnEnter(StateInfo state)
    {
        _capsules = Animator.SceneObject.GetAllInChildren<CapsuleCollider>();
        _capsules.ForEach(capsule => capsule.Enabled = false);
    }

    protected override void OnExit(StateInfo state) => _capsules.ForEach(capsule => capsule.Enabled = true);
}
