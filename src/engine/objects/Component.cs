namespace Savannah.Engine;

/// <summary>
/// A piece of behaviour on a scene object. Its public settable properties are its settings: content sets them before
/// it wakes, and a copy takes them over.
/// </summary>
public abstract class Component : SceneMember
{
    private bool _started;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncEnabled();
        }
    } = true;

    /// <summary>Of the components that wake together, those with a lower number wake, enable and start first.</summary>
    public int WakeOrder { get; set; }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsAwake { get; private set; }

    internal List<Routine>? Routines { get; set; }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public T Require<T>() where T : class => SceneObject.Require<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetInChildren<T>(includeInactive);

    public T? GetInParents<T>() where T : class => SceneObject.GetInParents<T>();

    /// <summary>Runs a routine up to its first wait. It ends when this component's object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Current.Routines.Start(this, steps);

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
            last.Stop();
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject}";

    /// <summary>Once, when the object is first active, whether or not this component is enabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before this component's first frame or physics step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after routines and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// A collider of this object has begun to overlap another, and at least one of them is a trigger.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In every later physics step of the overlap.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>When the two have moved apart; not when one of them is disabled or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A rigid body has run into something solid, and this object is one of the two.</summary>
    protected internal virtual void OnCollisionEnter(Collider other) { }

    protected internal virtual void OnCollisionStay(Collider other) { }

    protected internal virtual void OnCollisionExit(Collider other) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal void Wake()
    {
        if (IsAwake || IsDestroyed || !SceneObject.IsActiveInHierarchy)
            return;

        IsAwake = true;
        Guard.Run(this, static component => component.OnWake());
    }

    internal void SyncEnabled()
    {
        bool wanted = IsAwake && Enabled && !IsDestroyed && SceneObject.IsActiveInHierarchy;
        if (!wanted)
            Disable();
        else if (!IsActiveAndEnabled && !IsDoomed && !SceneObject.IsDoomed)
            Enable();
    }

    internal void Start()
    {
        _started = true;
        World.Current.LifeCycle.Join(this);
        Guard.Run(this, static component => component.OnStart());
    }

    internal void RunPhysicsStep() => Guard.Run(this, static component => component.OnPhysicsStep());

    internal void RunFrame() => Guard.Run(this, static component => component.OnFrame());

    internal void RunLateFrame() => Guard.Run(this, static component => component.OnLateFrame());

    internal void Disable()
    {
        if (!IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = false;
        World.Current.LifeCycle.Leave(this);
        Guard.Run(this, static component => component.OnDisable());
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDoomed = true;
        Disable();
        if (IsAwake)
            Guard.Run(this, static component => component.OnDestroy());

        StopAllRoutines();
        IsDestroyed = true;
        SceneObject.Detach(this);
    }

    private void Enable()
    {
        IsActiveAndEnabled = true;
        if (_started)
            World.Current.LifeCycle.Join(this);
        else
            World.Current.LifeCycle.AwaitStart(this);

        Guard.Run(this, static component => component.OnEnable());
    }
}
