namespace Savannah.Game.Ui;

/// <summary>Passes its button's clicks on to a list of handlers.</summary>
public sealed class RegularGuiButton : AbstractGuiButton
{
    public ActionList OnClick { get; } = new();

    protected override void OnBtnClick() => OnClick.Invoke();
}
