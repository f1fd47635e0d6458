namespace Savannah.Game.Ui;

/// <summary>A finishing move in which the player drags from each target to the next.</summary>
public sealed class SlashAttackGuiController : SpecialAttackUIController
{
    /// <summary>How fast the guiding line grows toward the next target, in canvas units a second.</summary>
    private const float LineSpeed = 65;

    private float _counter;
    private bool _isUnderTouch;

    /// <summary>The pointer has slid from the current target to the next.</summary>
    public event Action? OnTargetsConnected;

    public static SlashAttackGuiController? Instance { get => field.IfExists(); private set; }

    public SceneObject GetReadyMessage { get; set; } = null!;

    /// <summary>Grows from the current target toward the next, again and again.</summary>
    public Widget LineRenderer { get; set; } = null!;

    /// <summary>Joins the current target to the next.</summary>
    public Widget SolidLineRenderer { get; set; } = null!;

    /// <summary>Follows the held pointer.</summary>
    public Widget FingerTarget { get; set; } = null!;

    public Color PressedColor { get; set; } = Color.Hex(0xFFFF43);

    public Color DefaultColor { get; set; } = Color.Hex(0xE03281);

    public override void EnableTargets()
    {
        base.EnableTargets();
        ShowActiveTargets(pressed: false);
        DrawLine();
    }

    public override void OnSpecialAttackFinished()
    {
        base.OnSpecialAttackFinished();
        SetTouch(false);
        LineRenderer.Enabled = SolidLineRenderer.Enabled = false;
    }

    protected override void OnWake()
    {
        Instance = this.KeepFirst(Instance);
        SetTouch(false);
    }

    protected override void Init() => CreateTargets(1 + (int)PlayerSkills.GetSkillInfo(nameof(VButtonType.SlashSkill))
        .Specifiers.First(specifier => specifier.Key == "MaxSlashHitsCount").Value);

    protected override void AddListenerToButton(PointerTarget btn, int id)
    {
        btn.Pressed.Add(() =>
        {
            if (id == CurrentId)
                Touch(true);
        });
        btn.Released.Add(() => Touch(false));
        btn.DraggedOver.Add(() =>
        {
            if (_isUnderTouch && id == CurrentId + 1)
                Connect();
        });
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_isUnderTouch)
            FingerTarget.MoveToScreen(Input.PointerPosition);
        _counter = _counter < SolidLineRenderer.Size.X ? _counter + Time.Delta * LineSpeed : 0;
        Stretch(LineRenderer, _counter);
    }

    private void Touch(bool down)
    {
        SetTouch(down);
        ShowActiveTargets(down);
        if (!down)
            _counter = 0;
    }

    private void SetTouch(bool down)
    {
        (_isUnderTouch, LineRenderer.Color) = (down, down ? PressedColor : DefaultColor);
        FingerTarget.SceneObject.SetActive(down);
    }

    private void Connect()
    {
        TargetAt(CurrentId++)?.MakeTargetInactive();
        ShowActiveTargets(pressed: true);
        DrawLine();
        OnTargetsConnected?.Invoke();
    }

    private void ShowActiveTargets(bool pressed)
    {
        Show(0, pressed ? SlastTarget.PRESSED : SlastTarget.ACTIVE, 1);
        Show(1, pressed ? SlastTarget.ACTIVE : SlastTarget.PASSIVE, 1);
        Show(2, SlastTarget.INACTIVE, 0.5f);

        void Show(int ahead, string sprite, float alpha)
        {
            SlastTarget? target = TargetAt(CurrentId + ahead);
            target?.SetTargetState(true);
            target?.SetImageState(sprite);
            target?.SetAlpha(alpha);
        }
    }

    private void DrawLine()
    {
        _counter = 0;
        Stretch(SolidLineRenderer, float.PositiveInfinity);
        Stretch(LineRenderer, 0);
    }

    /// <summary>
    /// Lays a line from the current target toward the next, no farther than to it. Without a next, hides it.
    /// </summary>
    private void Stretch(Widget line, float length)
    {
        line.Enabled = TargetAt(CurrentId + 1) is not null;
        if (!line.Enabled)
            return;

        Vector3 from = TargetAt(CurrentId)!.Transform.LocalPosition;
        Vector3 way = TargetAt(CurrentId + 1)!.Transform.LocalPosition - from;
        line.Size = line.Size with { X = MathF.Min(length, way.Length()) };
        line.Transform.LocalPosition = from + way.Normalized * line.Size.X / 2;
        line.Transform.LocalEulerAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
    }
}
