namespace Savannah.Game.Ui;

/// <summary>The window in which a new player names the animal, and which makes it female if that was chosen.</summary>
public sealed class NameTutorialGuiController : AbstractGuiController
{
    /// <summary>In seconds.</summary>
    private const float NoticeTime = 1.5f;

    public TextInput Name { get; set; } = null!;

    /// <summary>Asks for a name. Its animation plays each time that it is activated.</summary>
    public SceneObject Notificator { get; set; } = null!;

    public void OnOkBtnAction()
    {
        if (RpgData.TidyName(Name.Text) is not { } name)
        {
            // Emptied, the field shows again what it wants.
            Name.Text = "";
            GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
            StopAllRoutines();
            StartRoutine(ShowNotice());
            return;
        }

        RpgData.PlayerName = name;
        SetPlayerPrefabAndMenuModel();
        Close();
        TutorialController.I?.EndTutorialBlock();
    }

    public void SetPlayerPrefabAndMenuModel()
    {
        if (!RpgData.IsPlayerBoy && RpgPlayerController.Instance is { } male)
        {
            male.SceneObject.Destroy();
            StartRoutine(SpawnPlayer(male.Transform.Position, male.Transform.Rotation));
        }

        SpawnPlayerMenuModel();
    }

    /// <summary>Replaces the player's model only: the viewer's others are the academy's.</summary>
    public void SpawnPlayerMenuModel()
    {
        if (GeneralActions.Instance is not { Camera2Animals: var viewer } commands)
            return;

        SceneObject model = Load(LogicSceneLoader.AdultMenuModelPath).Instantiate(viewer.MenuModelsTransform);
        commands.PlayerMenuGO?.Destroy();
        commands.PlayerMenuGO = model;
        viewer.AnimalModels = [model, .. viewer.AnimalModels.Skip(1)];
    }

    private static Template Load(string path) => AppModel.ResourceManager.Load<Template>(path)!;

    private static IEnumerator<Wait> SpawnPlayer(Vector3 position, Quaternion rotation)
    {
        yield return Wait.EndOfFrame;
        Load(LogicSceneLoader.AdultPlayerPath).Instantiate(position, rotation);
    }

    private IEnumerator<Wait> ShowNotice()
    {
        Notificator.SetActive(false);
        Notificator.SetActive(true);
        yield return Wait.Seconds(NoticeTime);
        Notificator.SetActive(false);
    }
}
