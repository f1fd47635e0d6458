namespace Savannah.Engine;

/// <summary>A button that is on or off: a switch, or within a group a tab or one choice of several.</summary>
public sealed class Toggle : Button
{
    /// <summary>Raised when the state changes, by a click or by code, once the toggle has woken.</summary>
    public ActionList<bool> Changed { get; } = new();

    /// <summary>Active while the toggle is on.</summary>
    public List<SceneObject> ShownWhenOn { get; } = [];

    public List<SceneObject> ShownWhenOff { get; } = [];

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Group?.TurnOffAllBut(this);
            ShowState();
            if (IsAwake)
                Changed.Invoke(value);
        }
    }

    public ToggleGroup? Group { get; set; }

    protected override void OnWake() => ShowState();

    protected override void OnClick()
    {
        IsOn = Group is not null || !IsOn;
        base.OnClick();
    }

    private void ShowState()
    {
        foreach (SceneObject shown in ShownWhenOn)
            shown.SetActive(IsOn);
        foreach (SceneObject shown in ShownWhenOff)
            shown.SetActive(!IsOn);
    }
}
