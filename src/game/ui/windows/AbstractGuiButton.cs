namespace Savannah.Game.Ui;

/// <summary>Answers the clicks of the button on its object, while it is enabled.</summary>
public abstract class AbstractGuiButton : Component
{
    public Button Btn => field ??= Require<Button>();

    protected abstract void OnBtnClick();

    protected override void OnEnable() => Btn.Clicked.Add(OnBtnClick);

    protected override void OnDisable() => Btn.Clicked.Remove(OnBtnClick);
}
