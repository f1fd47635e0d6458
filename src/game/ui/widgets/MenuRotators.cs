namespace Savannah.Game.Ui;

/// <summary>Spins a model while the button on its object is held.</summary>
public class ObjectButtonedRotator : Component
{
    private Vector3 _initRotation;

    public SimpleRotator? Target { get; set; }

    /// <summary>In degrees a second.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>The menu's model that takes the target's place, if there is one.</summary>
    protected virtual SceneObject? MenuModel => null;

    protected override void OnStart()
    {
        Target = MenuModel?.Get<SimpleRotator>() ?? Target;
        _initRotation = Target?.Rotation ?? default;
        PointerTarget button = Require<PointerTarget>();
        button.Pressed.Add(() => Target?.Rotation = Rotation);
        button.Released.Add(() => Target?.Rotation = _initRotation);
    }
}

/// <summary>Spins the player's model in the menu.</summary>
public class MenuHeroRotator : ObjectButtonedRotator
{
    protected override SceneObject? MenuModel => GeneralActions.Instance?.PlayerMenuGO;
}

/// <summary>Spins the cub's model in the menu.</summary>
public class MenuCubRotator : ObjectButtonedRotator
{
    protected override SceneObject? MenuModel => GeneralActions.Instance?.SharedCubMenuGO;
}

// The same three, under the names that the windows know them by.
public sealed class ObjectButtonedGuiRotator : ObjectButtonedRotator;

public sealed class MenuHeroGuiRotator : MenuHeroRotator;

public sealed class MenuCubGuiRotator : MenuCubRotator;
