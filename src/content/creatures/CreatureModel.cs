namespace Savannah.Content;

/// <summary>The parts of a creature that was built under a scene object, for its template to link to.</summary>
/// <param name="Body">The child that holds the skin and the bones.</param>
/// <param name="Mouth">Between the jaws, facing forward; it goes with the head.</param>
public sealed record CreatureModel(SceneObject Body, SkinnedMeshRenderer Skin, Animator Animator, Transform Mouth)
{
    public Transform this[Bone bone] => Skin.Bones[(int)bone];
}
