namespace Savannah.Engine;

public enum LoadMode
{
    /// <summary>The scene replaces every loaded one and becomes the active scene.</summary>
    Single,

    /// <summary>The scene joins the loaded ones and leaves the active scene alone.</summary>
    Additive,
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that is prepared and waits only to be activated.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly SceneRecipe _recipe;
    private Task? _preparation;
    private Action<Scene>? _build;
    private volatile float _prepared;

    internal SceneLoad(SceneRecipe recipe, LoadMode mode) => (_recipe, Mode) = (recipe, mode);

    /// <summary>While false, the load stops at <see cref="ReadyProgress"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>The recipe has thrown, so the scene is, or will be, incomplete.</summary>
    public bool HasFailed { get; private set; }

    public float Progress => IsDone ? 1 : IsPrepared ? ReadyProgress : MathF.Min(_prepared, 0.99f) * ReadyProgress;

    internal string Name => _recipe.Name;

    internal LoadMode Mode { get; }

    internal bool IsReady => AllowActivation && (_preparation is null || IsPrepared);

    private bool IsPrepared => _preparation is { IsCompleted: true };

    internal void PrepareInBackground() => _preparation = World.Current.Host.RunInBackground(Prepare);

    internal void Fill(Scene scene)
    {
        if (_preparation is null)
            Prepare();
        if (_build is not null)
            Attempt(() => _build(scene));
    }

    private void Prepare() => Attempt(() => _build = _recipe.Prepare(progress => _prepared = progress));

    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            HasFailed = true;
            EngineLog.Exception(exception);
        }
    }
}
