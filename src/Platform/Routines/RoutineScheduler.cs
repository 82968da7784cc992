using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Scenes;

namespace Pawland.Platform.Routines;

/// <summary>
/// Steps routines on the main thread. A routine runs its first step inside Start; after that it resumes only
/// in the frame's routine phase (after Update) or, for <see cref="Wait.EndOfFrame"/>, after drawing. Routines
/// stop with their owner: when it is destroyed or its object leaves the active hierarchy.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine engine;
    private List<Routine> running = new();
    private List<Routine> endOfFrame = new();
    // a phase walks the list that was due and collects the next one in the other, so no frame copies a list
    private List<Routine> spare = new();
    private readonly Dictionary<Component, List<Routine>> byOwner = new(ReferenceEqualityComparer.Instance);

    internal RoutineScheduler(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>Routines that are still waiting to resume.</summary>
    public int Count => running.Count(r => !r.Handle.IsFinished) + endOfFrame.Count(r => !r.Handle.IsFinished);

    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(new RoutineHandle(owner), body);
        if (!byOwner.TryGetValue(owner, out var list))
        {
            list = new List<Routine>();
            byOwner[owner] = list;
        }
        list.Add(routine);
        Advance(routine);
        return routine.Handle;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.IsFinished)
            return;
        handle.IsFinished = true;
        if (byOwner.TryGetValue(handle.Owner, out var list))
        {
            list.RemoveAll(r => r.Handle == handle);
            if (list.Count == 0)
                byOwner.Remove(handle.Owner);
        }
    }

    public void StopAll(Component owner)
    {
        if (!byOwner.Remove(owner, out var list))
            return;
        foreach (var routine in list)
            routine.Handle.IsFinished = true;
    }

    /// <summary>The routine phase: resumes everything whose wait is over.</summary>
    internal void RunFramePhase()
    {
        if (running.Count == 0)
            return;
        var due = running;
        running = spare;
        for (int i = 0; i < due.Count; i++)
        {
            var routine = due[i];
            if (routine.Handle.IsFinished)
                continue;
            if (IsStillWaiting(routine))
                running.Add(routine);
            else
                Advance(routine);
        }
        due.Clear();
        spare = due;
    }

    /// <summary>
    /// The end-of-frame phase, after drawing. Routines that yield the end of frame again from here are due at
    /// the next frame's end, since the list is taken before they run.
    /// </summary>
    internal void RunEndOfFramePhase()
    {
        if (endOfFrame.Count == 0)
            return;
        var due = endOfFrame;
        endOfFrame = spare;
        for (int i = 0; i < due.Count; i++)
        {
            var routine = due[i];
            if (routine.Handle.IsFinished)
                continue;
            if (IsHeld(routine))
                endOfFrame.Add(routine);
            else
                Advance(routine);
        }
        due.Clear();
        spare = due;
    }

    private bool IsStillWaiting(Routine routine)
    {
        if (routine.YieldFrame == engine.Time.FrameCount || IsHeld(routine))
            return true;
        switch (routine.Current)
        {
            case WaitSeconds wait:
                routine.Elapsed += wait.Scaled ? engine.Time.DeltaTime : engine.Time.UnscaledDeltaTime;
                return routine.Elapsed < wait.Duration;
            case WaitFrames wait:
                routine.Elapsed += 1;
                return routine.Elapsed < wait.Count;
            case WaitUntil wait:
                return !engine.Guard(routine.Handle.Owner, wait.Condition);
            case LoadOperation load:
                return !load.IsDone;
            default:
                return false;
        }
    }

    // a routine that a builder started in a scene still being built waits for the switch
    private static bool IsHeld(Routine routine) => routine.Handle.Owner.GameObject.Scene.IsBuilding;

    private void Advance(Routine routine)
    {
        while (true)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error)
            {
                engine.Report(routine.Handle.Owner, error);
                Finish(routine);
                return;
            }
            if (routine.Handle.IsFinished)
                return;
            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    Finish(routine);
                    return;
                }
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                routine.Stack.Push(nested);
                continue;
            }

            // whatever it waits for, it resumes in a later phase: a routine never runs twice in one phase
            routine.Current = yielded;
            routine.Elapsed = 0;
            routine.YieldFrame = engine.Time.FrameCount;
            if (yielded is WaitEndOfFrame)
                endOfFrame.Add(routine);
            else
                running.Add(routine);
            return;
        }
    }

    private void Finish(Routine routine)
    {
        routine.Handle.IsFinished = true;
        if (byOwner.TryGetValue(routine.Handle.Owner, out var list))
        {
            list.Remove(routine);
            if (list.Count == 0)
                byOwner.Remove(routine.Handle.Owner);
        }
    }

    private sealed class Routine(RoutineHandle handle, IEnumerator body)
    {
        public RoutineHandle Handle { get; } = handle;

        public Stack<IEnumerator> Stack { get; } = new(new[] { body });

        public object? Current { get; set; }

        public double Elapsed { get; set; }

        public long YieldFrame { get; set; }
    }
}
