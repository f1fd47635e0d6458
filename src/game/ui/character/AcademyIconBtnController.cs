namespace Savannah.Game.Ui;

/// <summary>An animal's icon in the academy, which opens its details.</summary>
public sealed class AcademyIconBtnController : AbstractGuiButton
{
    public Sprite Icon { get; set; } = null!;

    public Label Name { get; set; } = null!;

    /// <summary>Which of the viewer's models the animal is.</summary>
    public int Id { get; private set; }

    public void Show(int id, string nameTerm, string icon) => (Id, Name.Term, Icon.SpriteName) = (id, nameTerm, icon);

    protected override void OnBtnClick() => GetInParents<DetailsInfoWindowTabController>()?.ShowObject(Id);
}
