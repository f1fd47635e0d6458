/*
 * Keeps a stack of first-time dialogs and plays them one after another. A subclass calls
 * BeginVisit once, which pushes what is due and subscribes to level-ups and to the end of
 * cut-scenes, then TryShowDialog to pop the first. Each ended cut-scene starts a two-second wait
 * and the next pop, until the stack is empty. Purchases and one configured level bypass the stack
 * and show their dialog at once.
 */
namespace Savannah.Game.Ui;

/// <summary>Plays the dialogs that greet the player at home when something happens for the first time.</summary>
public abstract class HomeDialogQueue : Component
{
    public const string HomeIntro = "HomeIntro";
    public const string BreedIntro = "BreedIntro";
    public const string LocationInfo = "LocationInfo";
    public const string StatueInfo = "StatueInfo";
    public const string TrailerInfo = "TrailerInfo";
    public const string ChickensInfo = "ChickensInfo";

    private const string BreedCubHelp = "BreedCubHelp";
    private const string FirstTimeKey = "homeCS_firsttime";
    private const string FirstTimeWithMateKey = "homeCS_firstTimeMate";

    /// <summary>In seconds.</summary>
    private const float PauseBetweenDialogs = 2;

    private readonly Stack<TempTurorialBlock> _dialogsToShow = new();
    private RpgSystem? _levels;

    public static bool IsFirstTime
    {
        // A key that was never stored reads as 1, so a new player counts as a first-timer.
        get => LocalStorage.GetInt(FirstTimeKey, 1) == 1;
        set => LocalStorage.SetInt(FirstTimeKey, value ? 1 : 0);
    }

    public static bool IsFirstTimeWithMate
    {
        get => LocalStorage.GetInt(FirstTimeWithMateKey, 1) == 1;
        set => LocalStorage.SetInt(FirstTimeWithMateKey, value ? 1 : 0);
    }

    public static bool FirstTimeWithMate => RpgData.FindMate && IsFirstTimeWithMate;

    public CutsceneData Data { get; set; } = null!;

    public CutSceneDialog[] Dialogs { get; set; } = [];

    public void TryShowDialog()
    {
        if (_dialogsToShow.TryPop(out TempTurorialBlock block))
            ShowDialog(block);
    }

    public void ShowDialog(TempTurorialBlock block)
    {
        if (block.Type == PartType.TutorialBlock)
        {
            FamilyBarGuiController.Instance?.Open();
            BreedTutorialController.Instance?.SetInfoWindow(true);
        }
        else if (CutSceneGuiController.I?.TryShowDialog(block.Key, Dialogs, Data) == false)
        {
            // A refused dialog gives way to the next block at once, so it does not hold up the
            // rest. With no controller the result is null, not false, and the chain stops.
            TryShowDialog();
        }
    }

    public IEnumerator<Wait> ShowDialogWithDelay() => TryShowDialogAfter(PauseBetweenDialogs);

    public void OnDialogOver() => StartRoutine(ShowDialogWithDelay());

    public void OnLvlUp(int lvl)
    {
        if (lvl == AppModel.GameState.PlayerConfig.MinDlcLevel)
            ShowDialog(CutScene(LocationInfo));
    }

    public void StatueBought() => ShowDialog(CutScene(StatueInfo));

    public void TrailerBought() => ShowDialog(CutScene(TrailerInfo));

    public void ChikensBought() => ShowDialog(CutScene(ChickensInfo));

    /// <summary>Queues what is due on this visit, and begins to listen for what may come.</summary>
    protected void BeginVisit(bool withBreedingTip)
    {
        // The stack returns the last block first, so the pushes run in reverse of playing order:
        // with all three due, the player gets HomeIntro, then BreedIntro, then the tip. The tip
        // goes last because ShowDialog does not move on after it.
        if (FirstTimeWithMate)
        {
            IsFirstTimeWithMate = false;
            if (withBreedingTip)
                _dialogsToShow.Push(new TempTurorialBlock(PartType.TutorialBlock, BreedCubHelp));
            _dialogsToShow.Push(CutScene(BreedIntro));
        }

        if (IsFirstTime)
        {
            IsFirstTime = false;
            _dialogsToShow.Push(CutScene(HomeIntro));
        }

        // Kept so that OnDestroy unsubscribes from the same object that was subscribed to here.
        _levels = RpgPlayerController.Instance?.RPGSYS;
        _levels?.OnLevelUp += OnLvlUp;
        CutSceneGuiController.OnDialogEnded += OnDialogOver;
    }

    protected IEnumerator<Wait> TryShowDialogAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        TryShowDialog();
    }

    protected override void OnDestroy()
    {
        _levels?.OnLevelUp -= OnLvlUp;
        // The event is static, so without this it would go on calling a destroyed queue.
        CutSceneGuiController.OnDialogEnded -= OnDialogOver;
    }

    private static TempTurorialBlock CutScene(string name) => new(PartType.CutScene, name);

    /// <summary>A dialog or a tip that waits its turn.</summary>
    public readonly record struct TempTurorialBlock(PartType Type, string Key);
}
