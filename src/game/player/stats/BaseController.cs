namespace Savannah.Game.Player;

/// <summary>Something that steers an animal toward a target.</summary>
public abstract class BaseController : Component
{
    public abstract SceneObject? GetTarget();
}
