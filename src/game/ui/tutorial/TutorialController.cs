namespace Savannah.Game.Ui;

public enum PartType
{
    CutScene,

    /// <summary>A step of the overlay.</summary>
    TutorialBlock,
}

/// <summary>
/// Plays the tutorial's blocks in order. It wipes the player's record as it wakes, so it must wake after the quest
/// queue and before the player.
/// </summary>
public sealed class TutorialController : Component
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(TutorialController));

    private int _currentBlockIndex = -1;
    private Routine? _showBlockRoutine;

    public static TutorialController? I { get => field.IfExists(); private set; }

    public CutsceneData Data { get; set; } = null!;

    public CutSceneDialog[] Dialogs { get; set; } = [];

    public TurorialBlock[] Elements { get; set; } = [];

    /// <summary>The key of the block that was started last; null before the first and after the last.</summary>
    public string? CurrentKey =>
        _currentBlockIndex >= 0 && _currentBlockIndex < Elements.Length ? Elements[_currentBlockIndex].Key : null;

    public void EndTutorialBlock() => ShowNextBlock();

    /// <summary>Starts the next block. One that is still waiting to appear is skipped.</summary>
    public void ShowNextBlock()
    {
        _showBlockRoutine?.Stop();

        // Blocks that fall through at once have all come back here before the first of them returns.
        Routine routine = StartRoutine(ShowBlock(++_currentBlockIndex));
        if (routine.IsRunning)
            _showBlockRoutine = routine;
    }

    protected override void OnWake()
    {
        I = this;
        EngineLog.Info("Tutorial controller: Remove all Preferences");

        // The scene's loader needs to know the target in order to take the loading scene away.
        string target = CoreConfig.NextScene;
        LocalStorage.DeleteAll();
        CoreConfig.NextScene = target;
        RpgData.PlayerUid = RpgData.GenerateUid();
        SimpleQuestSystem.Instance?.ClearQuestData();
    }

    protected override void OnEnable() => CutSceneGuiController.OnDialogEnded += ShowNextBlock;

    protected override void OnStart()
    {
        AnalyticsController.StartTutorial();
        ShowNextBlock();
    }

    protected override void OnDisable() => CutSceneGuiController.OnDialogEnded -= ShowNextBlock;

    private IEnumerator<Wait> ShowBlock(int index)
    {
        GameTutorialGuiController.Instance?.HideCurrent();
        if (index >= Elements.Length)
        {
            EngineLog.Info(
                $"[{SceneObject.Name}] : OutOfBoundsException: ShowBlock index {index}, len: {Elements.Length}");
            yield break;
        }

        if (index == Elements.Length - 1)
        {
            Log.Info("Saving tutorial progress");
            SimpleQuestSystem.Instance?.ClearQuestData();
        }

        TurorialBlock block = Elements[index];
        Log.Info("Block: " + block.Key);
        AnalyticsController.RegisterTutorialStep(block.Key);
        if (block.ShowInSeconds > 0)
            yield return Wait.Seconds(block.ShowInSeconds);

        bool goesOn = block.Fallthrough;
        if (block.Type == PartType.TutorialBlock)
            GameTutorialGuiController.Instance?.ShowElement(block.Key);
        else if (CutSceneGuiController.I?.TryShowDialog(block.Key, Dialogs, Data) != true)
            goesOn = true;

        _showBlockRoutine = null;
        if (goesOn)
            ShowNextBlock();
    }

    /// <summary>One dialog or overlay step.</summary>
    /// <param name="Key">The name of the dialog, or of the overlay's element.</param>
    /// <param name="ShowInSeconds">The wait before it appears.</param>
    /// <param name="Fallthrough">The next block starts as soon as this one has appeared.</param>
    public sealed record TurorialBlock(PartType Type, string Key, float ShowInSeconds = 0, bool Fallthrough = false);
}
