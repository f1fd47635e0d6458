namespace Savannah.Content;

/// <summary>Sounds as an attack of the player's own animal begins.</summary>
internal sealed class AttackCry(string sound) : StateBehaviour
{
    protected override void OnEnter(StateInfo state)
    {
        if (RpgUtils.IsPlayer(Animator.SceneObject))
            GlobalAudioManager.PlaySound(sound);
    }
}
