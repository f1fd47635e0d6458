namespace Savannah.Game.Quests;

/// <summary>Lets a button show or hide this object.</summary>
public sealed class ActivateGuiTrigger : Component
{
    public void Activate() => SceneObject.SetActive(true);

    public void Deactivate() => SceneObject.SetActive(false);
}
