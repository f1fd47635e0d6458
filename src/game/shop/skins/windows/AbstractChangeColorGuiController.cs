namespace Savannah.Game.Shop;

/// <summary>A row with a button for each skin. It opens on what is new, or else on what is worn.</summary>
public abstract class AbstractChangeColorGuiController : Component
{
    /// <summary>How quickly the row closes in on a button, per second.</summary>
    private const float SpringStrength = 6;

    /// <summary>As a share of the row's travel.</summary>
    private const float SpringTolerance = 0.001f;

    private readonly List<AbstractChangeSkinGuiButtonController> _buttons = [];
    private readonly Queue<int> _newSkinsIds = [];
    private bool _isInited;
    private Routine? _spring;

    public Template ButtonPrefab { get; set; } = null!;

    public Template NewSkinLabel { get; set; } = null!;

    public Grid Grid { get; set; } = null!;

    public ScrollView ScrollView { get; set; } = null!;

    public Label SkinName { get; set; } = null!;

    public abstract SkinType Type { get; }

    /// <summary>Marks a skin's button. One that is new leads on to the next new one.</summary>
    public void Press(string key)
    {
        foreach (AbstractChangeSkinGuiButtonController button in _buttons)
        {
            if (!button.SetGlowState(key))
                continue;

            ShowName(key);
            if (button.CurrentState == SkinState.New && _newSkinsIds.TryDequeue(out int next))
                ScrollTo(next);
        }
    }

    protected override void OnEnable()
    {
        if (!_isInited)
            return;

        RefreshStates();
        ScrollToCurrentSkin();
    }

    protected override void OnStart()
    {
        foreach (SkinInfo skin in SkinsConfig.SkinInfo(Type) ?? [])
        {
            var button = ButtonPrefab.Instantiate(Grid.Transform).Require<AbstractChangeSkinGuiButtonController>();
            button.SetUp(skin.SkinKey, skin.SkinDto.FrameType ?? "");
            _buttons.Add(button);
        }

        Grid.Reposition();
        ScrollView.Position = 0;
        _isInited = true;
        RefreshStates();
        StartRoutine(ScrollOnceLaidOut());
    }

    protected override void OnDisable()
    {
        _newSkinsIds.Clear();
        foreach (AbstractChangeSkinGuiButtonController button in _buttons)
            button.SetGlowState(null);
    }

    // The buttons read their states before the new skins are put away, so that each is marked as new just once.
    private void RefreshStates()
    {
        if (SkinManager.Instance?.MenuSkinChanger?.Id is not { } id)
            return;

        foreach ((int index, AbstractChangeSkinGuiButtonController button) in _buttons.Index())
        {
            button.SetupCurrentState(SkinManager.GetSkinState(id, button.Index));
            if (button.CurrentState == SkinState.New)
                _newSkinsIds.Enqueue(index);
        }

        SkinManager.MoveNewSkinsToStorage(id);
    }

    private IEnumerator<Wait> ScrollOnceLaidOut()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        ScrollToCurrentSkin();
    }

    private void ScrollToCurrentSkin()
    {
        if (_newSkinsIds.TryDequeue(out int firstNew))
        {
            ScrollTo(firstNew);
        }
        else if (_buttons.FindIndex(button => button.CurrentState == SkinState.Chosen) is >= 0 and int worn)
        {
            ScrollTo(worn);
            Highlight(_buttons[worn]);
        }
    }

    private void Highlight(AbstractChangeSkinGuiButtonController button)
    {
        CharacterWindowGuiController.Instance?.ChangeSkin(button.Index);
        ShowName(button.Index);
        button.SetGlowState(button.Index);
    }

    private void ShowName(string key) =>
        SkinName.Text = Utils.GetLocalizedValue(SkinsConfig.SkinInfoById(Type, key)!.SkinDto.LocalizedName);

    private void ScrollTo(int index)
    {
        _spring?.Stop();
        (float row, float view) = (Grid.Size.X, ScrollView.Size.X);
        float middle = (index + 0.5f) / _buttons.Count * row;
        if (row > view)
            _spring = StartRoutine(Spring(Maths.InverseLerp(view / 2, row - view / 2, middle)));
    }

    // It lets go as soon as the row is not where it was put: the player has taken over.
    private IEnumerator<Wait> Spring(float target)
    {
        float position = ScrollView.Position;
        while (MathF.Abs(position - target) > SpringTolerance &&
            MathF.Abs(position - ScrollView.Position) < SpringTolerance)
        {
            position = Maths.Lerp(target, position, MathF.Exp(-SpringStrength * Time.RealDelta));
            ScrollView.Position = position;
            yield return Wait.Frame;
        }
    }
}

/// <summary>The row of a cub's skins.</summary>
public sealed class CubChangeColorGuiController : AbstractChangeColorGuiController
{
    public static CubChangeColorGuiController? I { get => field.IfExists(); private set; }

    public override SkinType Type => SkinType.Cub;

    protected override void OnWake() => I = this.KeepFirst(I);
}

/// <summary>The row of the player's skins.</summary>
public sealed class PlayerChangeColorGuiController : AbstractChangeColorGuiController
{
    public static PlayerChangeColorGuiController? I { get => field.IfExists(); private set; }

    // The row goes with the model beside it, which in a room may be a cub.
    public override SkinType Type =>
        SkinManager.Instance?.MenuSkinChanger?.SkinType ?? (RpgData.IsPlayerBoy ? SkinType.Male : SkinType.Female);

    protected override void OnWake() => I = this.KeepFirst(I);
}
