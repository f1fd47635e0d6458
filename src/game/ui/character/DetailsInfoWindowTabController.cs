namespace Savannah.Game.Ui;

/// <summary>Swaps the academy's icons for one animal's model and numbers, and back.</summary>
public class DetailsInfoWindowTabController : Component
{
    /// <summary>In degrees a second.</summary>
    private const float TurnSpeed = 150;

    private SceneObject? _activeObject;

    public Camera2Controller Viewer { get; set; } = null!;

    public SceneObject IconHolder { get; set; } = null!;
    public SceneObject DetailsHolder { get; set; } = null!;

    public Label Name { get; set; } = null!;
    public Label Health { get; set; } = null!;
    public Label Attack { get; set; } = null!;
    public Label Crit { get; set; } = null!;
    public Label Speed { get; set; } = null!;

    // These three say the same of every animal, and keep the words that the window gives them.
    public Label Miss { get; set; } = null!;
    public Label Aggressive { get; set; } = null!;
    public Label LittleDescription { get; set; } = null!;

    /// <summary>Turns the model for as long as it is held.</summary>
    public Button RotateLeftButton { get; set; } = null!;

    /// <inheritdoc cref="RotateLeftButton"/>
    public Button RotateRightButton { get; set; } = null!;

    /// <param name="index">Which of the viewer's models.</param>
    public void ShowObject(int index)
    {
        Viewer.SceneObject.SetActive(true);
        Viewer.SetCurrentAnimalModel(index);
        _activeObject = Viewer.CurrentAnimalModel;
        if (_activeObject?.Get<Stats>() is { } stats)
            ShowDetails(stats);
        ShowHolder(details: true);
    }

    public void OnBack()
    {
        Viewer.SceneObject.SetActive(false);
        ShowHolder(details: false);
    }

    protected override void OnFrame()
    {
        int direction = (RotateLeftButton.IsPressed ? 1 : 0) - (RotateRightButton.IsPressed ? 1 : 0);
        if (direction != 0 && _activeObject.Exists())
            _activeObject.Transform.LocalRotation *= Quaternion.Euler(0, direction * TurnSpeed * Time.RealDelta, 0);
    }

    private void ShowDetails(Stats stats)
    {
        Name.Term = stats.Name;
        Health.Text = $"{stats.MaxHealth}";
        Attack.Text = $"{stats.Attack}";
        Crit.Text = $"{stats.CritPercents}%";
        Speed.Text = $"{stats.RunSpeed}";
    }

    private void ShowHolder(bool details)
    {
        IconHolder.SetActive(!details);
        DetailsHolder.SetActive(details);
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
    }
}

/// <summary>The details in the character window, which is where the academy's icons look for them.</summary>
public sealed class DetailsInfoWindowTabGuiController : DetailsInfoWindowTabController;
