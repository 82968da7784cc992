namespace Pawland.Platform.Core;

public sealed partial class Engine
{
    /// <summary>
    /// At most this many fixed steps run in one frame, a second of game time at the default step: enough for the
    /// longest frame the clock counts (<see cref="Timing.GameTime.MaximumDeltaTime"/>) at a time scale of up to 3,
    /// so that physics and the frame's game time stay one clock on a slow machine. Only past that is the rest
    /// of the backlog dropped.
    /// </summary>
    public const int MaxFixedStepsPerFrame = 60;

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds. The order is fixed:
    /// <list type="number">
    /// <item>frame hooks' BeforeFrame: input is polled and network events delivered, so components see them;</item>
    /// <item>Start of every component that became live since the last frame;</item>
    /// <item>fixed steps for the game time accumulated (capped): physics, FixedUpdate, trigger callbacks, each
    /// seeing <see cref="Timing.GameTime.DeltaTime"/> as the step;</item>
    /// <item>Update;</item>
    /// <item>routines whose wait is over (seconds, frames, conditions, finished loads);</item>
    /// <item>LateUpdate, so cameras follow where things ended up;</item>
    /// <item>hooks' BeforeDraw (UI layout and pointer), then <paramref name="draw"/>, which may blend poses
    /// by <see cref="Timing.GameTime.FixedInterpolation"/>;</item>
    /// <item>end-of-frame routines, which see what was drawn;</item>
    /// <item>deferred destroys;</item>
    /// <item>the scene load: one step of a pending scene's builder, or the switch to a scene that is built, so a
    /// new scene starts with a clean frame.</item>
    /// </list>
    /// </summary>
    public void RunFrame(float realDelta, Action<Engine>? draw = null)
    {
        Time.BeginFrame(realDelta);

        // the hook array is replaced, never changed, when a hook is added: walking it needs no copy
        foreach (var hook in hookArray)
            RunHook(hook, static (h, e) => h.BeforeFrame(e));

        RunStarts();
        RunFixedSteps();

        foreach (var component in Objects.Updaters.Items)
        {
            if (component.IsLive)
                RunCallback(component, CallbackMask.Update);
        }

        Routines.RunFramePhase();

        foreach (var component in Objects.LateUpdaters.Items)
        {
            if (component.IsLive)
                RunCallback(component, CallbackMask.LateUpdate);
        }

        foreach (var hook in hookArray)
            RunHook(hook, static (h, e) => h.BeforeDraw(e));
        draw?.Invoke(this);

        Routines.RunEndOfFramePhase();
        RunDestroys();
        Scenes.RunSwitchPhase();
    }

    // a service that throws (a network fault, a bad layout) is reported and the frame goes on
    private void RunHook(IFrameHook hook, Action<IFrameHook, Engine> phase)
    {
        try
        {
            phase(hook, this);
        }
        catch (Exception error)
        {
            Report(null, error);
        }
    }

    // a switch rather than a delegate: the per-frame callbacks run thousands of times a frame and must not allocate
    private void RunCallback(Component component, CallbackMask callback)
    {
        try
        {
            switch (callback)
            {
                case CallbackMask.Update:
                    component.Update();
                    break;
                case CallbackMask.LateUpdate:
                    component.LateUpdate();
                    break;
                case CallbackMask.FixedUpdate:
                    component.FixedUpdate();
                    break;
            }
        }
        catch (Exception error)
        {
            Report(component, error);
            if (RethrowComponentErrors)
                throw;
            component.Enabled = false;
        }
    }

    private void RunStarts()
    {
        // a Start may add components that start in the same pass
        for (int i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.StartQueued = false;
            if (component.HasStarted || component.IsDestroyed || !component.IsLive)
                continue;
            component.HasStarted = true;
            RunGuarded(component, component.Start);
        }
        startQueue.Clear();
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f)
        {
            Time.FixedInterpolation = 0f;
            return;
        }
        Time.FixedAccumulator = Math.Min(Time.FixedAccumulator + Time.DeltaTime, step * MaxFixedStepsPerFrame);
        while (Time.FixedAccumulator >= step)
        {
            Time.FixedAccumulator -= step;
            Time.BeginFixedStep(step);
            try
            {
                foreach (var hook in hookArray)
                    RunHook(hook, static (h, e) => h.FixedStep(e, e.Time.FixedDeltaTime));
                foreach (var component in Objects.FixedUpdaters.Items)
                {
                    if (component.IsLive)
                        RunCallback(component, CallbackMask.FixedUpdate);
                }
                foreach (var hook in hookArray)
                    RunHook(hook, static (h, e) => h.AfterFixedStep(e));
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
        Time.FixedInterpolation = Time.FixedAccumulator / step;
    }

    private void RunDestroys()
    {
        if (pendingComponentDestroys.Count > 0)
        {
            var components = pendingComponentDestroys.ToArray();
            pendingComponentDestroys.Clear();
            foreach (var component in components)
                component.DestroyNow();
        }
        // a destroy callback may destroy more: drain until nothing is left
        while (destroyQueue.Count > 0)
        {
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in objects)
            {
                if (!obj.IsDestroyed)
                    DestroyImmediate(obj);
            }
        }
    }
}
