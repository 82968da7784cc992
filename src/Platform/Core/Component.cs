using System.Collections;
using Pawland.Platform.Routines;

namespace Pawland.Platform.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the virtual methods on the main thread, in the frame
/// order that <see cref="Engine.RunFrame"/> documents. Override only what you need: the engine skips callbacks
/// a type does not override.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>A disabled component gets no per-frame callbacks; its running routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (gameObject is not null && gameObject.Runs && !IsDestroyed)
                SetLive(value);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy of a running scene.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; private set; }

    internal bool IsLive { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool StartQueued { get; set; }

    internal CallbackMask Callbacks { get; private set; }

    /// <summary>Right after the component is attached.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, at the start of the first frame after the component became enabled and active.</summary>
    protected internal virtual void Start() { }

    /// <summary>Once per fixed step (see <see cref="Timing.GameTime.FixedDeltaTime"/>), after physics moved.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Once per frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Once per frame, after every Update and the routines.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Each time the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>When the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Another collider entered one of this object's triggers (or this object entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }

    /// <summary>Another collider left one of this object's triggers, or was removed while inside.</summary>
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>This object's character controller hit a collider while moving.</summary>
    protected internal virtual void OnControllerHit(Physics.ControllerHit hit) { }

    /// <summary>Starts a routine that runs its first step now; see <see cref="Routines.Wait"/> for what it can yield.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is not null)
            Engine.Routines.Stop(handle);
    }

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {gameObject?.Name ?? "(detached)"}";

    internal void Attach(GameObject owner)
    {
        if (gameObject is not null)
            throw new InvalidOperationException("A component can be attached only once.");
        gameObject = owner;
        Callbacks = CallbackMasks.Of(GetType());
    }

    internal void SetLive(bool live)
    {
        if (IsLive == live)
            return;
        IsLive = live;
        var engine = Engine;
        if (live)
        {
            engine.Objects.OnComponentLive(this);
            engine.RunGuarded(this, OnEnable);
            if (!HasStarted && !StartQueued)
                engine.QueueStart(this);
        }
        else
        {
            engine.Objects.OnComponentDormant(this);
            if (!GameObject.ActiveInHierarchy)
                engine.Routines.StopAll(this);
            engine.RunGuarded(this, OnDisable);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetLive(false);
        Engine.Routines.StopAll(this);
        Engine.RunGuarded(this, OnDestroy);
        IsDestroyed = true;
        Engine.Objects.OnComponentRemoved(this);
        GameObject.RemoveComponent(this);
    }
}
