using System.Numerics;
using Pawland.Platform.Audio;
using Pawland.Platform.Effects;
using Pawland.Platform.Input;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Resources;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;
using Pawland.Platform.Storage;
using Pawland.Platform.Ui;
using Pawland.Platform.Services;
using Pawland.Platform.Timing;

namespace Pawland.Platform.Core;

/// <summary>
/// One running game world: its objects, scenes, clock, routines and services. Everything here is used from
/// the one main thread that calls <see cref="RunFrame"/>.
/// </summary>
public sealed partial class Engine
{
    private readonly List<Component> startQueue = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<IFrameHook> hooks = new();
    private IFrameHook[] hookArray = Array.Empty<IFrameHook>();
    private long nextObjectId;

    public Engine(SettingsStore store, EngineServices? services = null, IDeviceClock? clock = null, IInputSource? input = null)
    {
        Store = store;
        Services = services ?? new EngineServices();
        Time = new GameTime(clock ?? new SystemClock());
        Objects = new ObjectRegistry();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceLibrary();
        Input = new InputState();
        InputHook = new InputHook(Input, input ?? new ScriptedInput());
        Objects.ListenerFailed = Report;
        Ui = new UiSystem(Input, Objects.Track<UiCanvas>());
        Audio = new AudioMixer(Objects.Track<AudioSource>());
        Rendering = new RenderSystem(Objects);
        Effects = new EffectsSystem(Objects.Track<ParticleEmitter>());
        Physics = new PhysicsWorld(this);
        AddHook(InputHook);
        AddHook(Ui);
        AddHook(Audio);
        AddHook(Physics);
    }

    /// <summary>The game's random source; hosts seed it (tests with a fixed seed). Looks use <see cref="CosmeticRandom"/>.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The random source of looks (particles, idle motion, sound pitch): drawing from it never changes <see cref="Random"/>'s sequence.</summary>
    public Random CosmeticRandom
    {
        get => Effects.Random;
        set => Effects.Random = value;
    }

    /// <summary>The stored settings: every persistent value of the game.</summary>
    public SettingsStore Store { get; }

    public ResourceLibrary Resources { get; }

    public InputState Input { get; }

    public InputHook InputHook { get; }

    public UiSystem Ui { get; }

    public AudioMixer Audio { get; }

    /// <summary>The live cameras and the main camera.</summary>
    public RenderSystem Rendering { get; }

    /// <summary>The live particle emitters and the cosmetic random source.</summary>
    public EffectsSystem Effects { get; }

    /// <summary>Bodies, colliders, triggers, character moves and queries.</summary>
    public PhysicsWorld Physics { get; }

    public EngineServices Services { get; }

    public GameTime Time { get; }

    public ObjectRegistry Objects { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    /// <summary>When set, an exception from a component is thrown out of the frame (the test hosts do this).</summary>
    public bool RethrowComponentErrors { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends the loop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Errors that components threw, kept for hosts and tests to show.</summary>
    public List<string> Errors { get; } = new();

    public event Action? Quitting;

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public event Action<bool>? PauseChanged;

    public bool IsPaused { get; private set; }

    /// <summary>Hosts call this when the window loses or regains the player (minimised, focus lost).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        try
        {
            PauseChanged?.Invoke(paused);
        }
        catch (Exception error)
        {
            Report(null, error);
        }
    }

    /// <summary>Creates an active object in the active scene, or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? Scenes.Active;
        var obj = new GameObject(this, name, scene);
        Objects.Add(obj);
        if (parent is null)
            scene.AddRoot(obj);
        else
            obj.Transform.SetParent(parent, keepWorld: false);
        obj.UpdateActiveInHierarchy();
        return obj;
    }

    /// <summary>Moves an object under a new parent or to the root of its scene.</summary>
    public void SetParent(GameObject obj, Transform? parent, bool keepWorld = true)
    {
        bool wasRoot = obj.Transform.Parent is null;
        if (wasRoot && parent is not null)
            obj.Scene.RemoveRoot(obj);
        obj.Transform.SetParent(parent, keepWorld);
        if (parent is null && !wasRoot)
            obj.Scene.AddRoot(obj);
    }

    /// <summary>Marks the object for removal at the end of the frame (after drawing and end-of-frame routines).</summary>
    public void Destroy(GameObject? obj)
    {
        if (!obj.Exists())
            return;
        obj.IsDestroyPending = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Schedules the object's removal after a delay in game seconds.</summary>
    public void Destroy(GameObject? obj, float delaySeconds)
    {
        if (!obj.Exists())
            return;
        if (delaySeconds <= 0f)
        {
            Destroy(obj);
            return;
        }
        obj.AddComponent(new DelayedDestroy(delaySeconds));
    }

    /// <summary>Removes a single component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        component.Enabled = false;
        pendingComponentDestroys.Add(component);
    }

    /// <summary>Removes an object now, with its callbacks; prefer <see cref="Destroy(GameObject?)"/> inside a frame.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        if (obj.Transform.Parent is null)
            obj.Scene.RemoveRoot(obj);
        obj.DestroyNow();
    }

    public void KeepAcrossLoads(GameObject obj) => Scenes.KeepAcrossLoads(obj);

    /// <summary>Builds a model resource at a pose; null when no model has that path.</summary>
    public GameObject? Instantiate(string path, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Resources.Instantiate(this, path, position, rotation, parent);

    /// <summary>Asks the host to end the game after this frame; the store is flushed on the way out.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        try
        {
            // the store's own flush at quit: writes that no explicit save covered are kept
            Store.Save();
        }
        catch (Exception error)
        {
            Report(null, error);
        }
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception error)
        {
            Report(null, error);
        }
    }

    /// <summary>Adds a service that takes part in the frame (input, network, physics, UI).</summary>
    public void AddHook(IFrameHook hook)
    {
        hooks.Add(hook);
        // stable: hooks of one order keep the order they were added in
        hookArray = hooks.OrderBy(h => h.Order).ToArray();
    }

    public T? GetHook<T>() where T : class, IFrameHook => hookArray.OfType<T>().FirstOrDefault();

    internal long NextObjectId() => ++nextObjectId;

    internal void QueueStart(Component component)
    {
        component.StartQueued = true;
        startQueue.Add(component);
    }

    /// <summary>Runs a callback of a component; a throw is reported and the component disabled.</summary>
    internal void RunGuarded(Component component, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Report(component, error);
            if (!RethrowComponentErrors)
                component.Enabled = false;
            else
                throw;
        }
    }

    /// <summary>Runs an engine event's listener; a throw is reported and the rest go on.</summary>
    internal void RunGuarded<T>(Action<T> listener, T argument)
    {
        try
        {
            listener(argument);
        }
        catch (Exception error)
        {
            Report(listener.Target as Component, error);
            if (RethrowComponentErrors)
                throw;
        }
    }

    internal bool Guard(Component component, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception error)
        {
            Report(component, error);
            if (RethrowComponentErrors)
                throw;
            return true;
        }
    }

    internal void Report(Component? component, Exception error)
    {
        string where = component is null ? "engine" : component.ToString();
        string line = $"{where}: {error.GetType().Name}: {error.Message}";
        Errors.Add(line);
        Services.Log.Error(line + Environment.NewLine + error.StackTrace);
        if (RethrowComponentErrors && component is null)
            throw new InvalidOperationException(line, error);
    }

    private readonly List<Component> pendingComponentDestroys = new();
}
