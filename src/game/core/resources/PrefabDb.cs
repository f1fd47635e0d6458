namespace Savannah.Game.Core;

/// <summary>The templates of a scene that spawners and the room ask for by name.</summary>
public sealed class PrefabDb : Component
{
    /// <summary>The last one to have woken.</summary>
    public static PrefabDb? I { get; private set; }

    public List<Template> Objects { get; set; } = [];

    /// <summary>The first template of that name, or null.</summary>
    public Template? Find(string name) => Objects.Find(template => template.Name == name);

    protected override void OnWake()
    {
        I = this;
        Room.FallbackTemplates = SceneObjectLoader.LoadGameObject;
    }
}
