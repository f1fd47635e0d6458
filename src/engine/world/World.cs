namespace Savannah.Engine;

/// <summary>
/// One running engine: all of its state, and the order of a frame. Game code reaches the current world through the
/// static facades (<see cref="Time"/>, <see cref="Scenes"/> and the like); only a host holds it.
/// </summary>
public sealed class World : IDisposable
{
    private static World? _current;

    public World(Host host)
    {
        Host = host;
        Translator = new Translator(host.Language);
        Preferences = new PreferenceStore(host);
        Http = new HttpSession(host);
        Canvas = new CanvasDirector(Stage.Overlay);
        _current = this;
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public Host Host { get; }

    /// <summary>The game has asked to end; the host answers by disposing of the world.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>What there is to draw.</summary>
    public Stage Stage { get; } = new();

    /// <summary>What there is to hear.</summary>
    public Mixer Mixer { get; } = new();

    /// <summary>Where the host posts what the player does.</summary>
    public InputQueue Input { get; } = new();

    internal Translator Translator { get; }
    internal PreferenceStore Preferences { get; }
    internal HttpSession Http { get; }
    internal string DeviceId => field ??= DeviceIdFile.ReadOrCreate(Host.DataDirectory);

    internal FrameClock Clock { get; } = new();
    internal LifeCycle LifeCycle { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal NavigationWorld Navigation { get; } = new();
    internal SceneDirector Scenes { get; } = new();
    internal CanvasDirector Canvas { get; }
    internal AssetCatalog Assets { get; } = new();
    internal Roster<Animator> Animators { get; } = new();

    /// <summary>Plays one frame.</summary>
    /// <param name="elapsed">Real time since the previous frame, in seconds.</param>
    public void Step(float elapsed)
    {
        Physics.Interpolator.RestoreTruePoses();
        Clock.BeginFrame(elapsed);
        Input.BeginFrame();
        Scenes.AdvanceLoads();
        LifeCycle.RunStarts();
        Canvas.RouteInput();

        while (Clock.BeginPhysicsStep())
        {
            Physics.Interpolator.BeginStep();
            LifeCycle.RunPhysicsStep();
            Physics.Simulate(Clock.StepLength);
            Routines.Resume(RoutinePhase.PhysicsStep);
            LifeCycle.CompleteDestruction();
            Input.EndPhysicsStep();
            Physics.Interpolator.EndStep();
            Clock.EndPhysicsStep();
        }

        LifeCycle.RunFrame();
        Routines.Resume(RoutinePhase.Frame);
        Animator.AdvanceAll(Animators);
        Physics.Interpolator.ShowSmoothPoses();
        LifeCycle.RunLateFrame();
        LifeCycle.CompleteDestruction();
        Routines.Resume(RoutinePhase.EndOfFrame);
        Canvas.Draw();
        Preferences.SaveIfDue(elapsed);
    }

    /// <summary>Tells every component that the window has gained or lost the focus.</summary>
    public void SetFocus(bool focused) => Broadcast(component => component.OnApplicationFocus(focused));

    /// <summary>Tells every component that the game has been put aside (minimised) or brought back.</summary>
    public void SetPaused(bool paused) => Broadcast(component => component.OnApplicationPause(paused));

    /// <summary>Quits: the quit callbacks run, then everything is saved.</summary>
    public void Dispose()
    {
        Broadcast(component => component.OnApplicationQuit());
        Preferences.Flush();
        Http.Dispose();
    }

    private static void Broadcast(Action<Component> callback)
    {
        foreach (Component component in Engine.Scenes.FindAll<Component>())
            Guard.Run(component, callback);
    }
}
