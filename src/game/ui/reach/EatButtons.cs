namespace Savannah.Game.Ui;

/// <summary>The hold button of the eat panel, and of the drink panel.</summary>
public sealed class EatButtonGuiController : HoldButton
{
    /// <summary>A drink is the animal's own affair; at a meal its pets join in.</summary>
    public bool ServesDrink { get; set; }

    public void OnDown() => Hold(ServesDrink);

    public void OnUp() => Release(ServesDrink);

    // If it were shown again before the release arrived, the animal's head would stay down.
    protected override void OnDisable() => OnUp();
}

/// <summary>One bar that an eat button and a drink button share.</summary>
public sealed class EatButtonController : HoldButton
{
    public void OnDownEat() => Hold(drinks: false);

    public void OnUpEat() => Release(drinks: false);

    public void OnDownDrink() => Hold(drinks: true);

    public void OnUpDrink() => Release(drinks: true);
}
