namespace Savannah.Engine;

/// <summary>Lets only one be on of the toggles below it that name it as their group.</summary>
public sealed class ToggleGroup : Component
{
    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    public List<Toggle> Members =>
        SceneObject.GetAllInChildren<Toggle>(includeInactive: true).FindAll(toggle => toggle.Group == this);

    internal void TurnOffAllBut(Toggle chosen)
    {
        foreach (Toggle toggle in Members)
            toggle.IsOn = toggle == chosen;
    }
}
