/*
 * Shows one tab at a time and decides whether the model viewer runs beside it. The button handlers
 * set up the viewer and the academy's details first, then all end in ActivateTab, which switches
 * the tabs and tells the TabActivated listeners.
 */
namespace Savannah.Game.Ui;

/// <summary>Switches the character window's tabs, and runs the model viewer for those that show a model.</summary>
public sealed class CharacterWindowTabGuiController : Component
{
    public SceneObject DefaultTab { get; set; } = null!;

    public List<SceneObject> Tabs { get; set; } = [];

    /// <summary>The academy's details.</summary>
    public DetailsInfoWindowTabController? DetailsController { get; set; }

    public Camera2Controller Viewer { get; set; } = null!;

    /// <summary>With the tab that has just been shown.</summary>
    public ActionList<SceneObject> TabActivated { get; } = new();

    public void ActivateTab(SceneObject tabToActivate)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        // A tab that no longer exists is skipped. Passing an object that isn't in the list hides
        // every listed tab.
        foreach (SceneObject tab in Tabs)
            tab.IfExists()?.SetActive(tab == tabToActivate);
        TabActivated.Invoke(tabToActivate);
    }

    public void OpenDefaultTab() => OnStatsBtnAction(DefaultTab);

    public void OnStatsBtnAction(SceneObject tab)
    {
        Viewer.SetPlayerAnimalModel();
        Viewer.SceneObject.SetActive(true);
        ActivateTab(tab);
    }

    /// <summary>The skins tab.</summary>
    public void OnModifyBtnAction(SceneObject tab)
    {
        // OnBack turns the viewer off, so it has to run before OnStatsBtnAction turns it on; the
        // other way round, the tab would have no model.
        DetailsController?.OnBack();
        OnStatsBtnAction(tab);
    }

    /// <summary>The academy.</summary>
    public void OnInfoBtnAction(SceneObject tab)
    {
        // Returns the academy to its icons with the viewer off; choosing an icon turns it on
        // again.
        DetailsController?.OnBack();
        ActivateTab(tab);
    }

    public void OnAchivmentsBtnAction(SceneObject tab) => ActivateWithoutModel(tab);

    public void OnSettingsBtnAction(SceneObject tab) => ActivateWithoutModel(tab);

    private void ActivateWithoutModel(SceneObject tab)
    {
        Viewer.SceneObject.SetActive(false);
        ActivateTab(tab);
    }
}
