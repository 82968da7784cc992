using System.Globalization;
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Hosting;

/// <summary>
/// Plays a script through the engine's scripted input, one step at a time, before each frame. A press moves
/// the pointer onto the control, then presses and releases it over two frames, as a mouse would.
/// </summary>
public sealed class ScriptRunner(IReadOnlyList<ScriptStep> steps, ScriptedInput input, Action<string> screenshot)
{
    /// <summary>How long a press waits for its control to appear before the script fails.</summary>
    public const float ControlTimeoutSeconds = 10f;

    /// <summary>How long, in real seconds, an until step waits for its object before the script fails.</summary>
    public const float UntilTimeoutSeconds = 120f;

    private int index;
    private float stepTime;
    private int stepFrames;
    private Vector2? target;

    public bool IsDone => index >= steps.Count;

    public bool QuitRequested { get; private set; }

    /// <summary>Prepares the input for the frame about to run; throws with the script line when a step cannot be done.</summary>
    public void BeforeFrame(Engine engine, float frameSeconds)
    {
        while (!IsDone)
        {
            var step = steps[index];
            if (!Run(engine, step, frameSeconds))
                return;
            index++;
            stepTime = 0;
            stepFrames = 0;
            target = null;
        }
    }

    /// <summary>Runs a step for this frame; true when it is finished and the next may start at once.</summary>
    private bool Run(Engine engine, ScriptStep step, float frameSeconds)
    {
        switch (step.Verb)
        {
            case ScriptVerb.Wait:
                stepTime += Elapsed(engine, step, frameSeconds);
                return stepTime > step.Seconds;
            case ScriptVerb.Until:
                if (engine.Objects.Find(step.Argument) is not null)
                    return true;
                stepTime += frameSeconds;
                if (stepTime > UntilTimeoutSeconds)
                    throw new InvalidOperationException($"script line {step.Line}: nothing named '{step.Argument}' showed within {UntilTimeoutSeconds} s");
                return false;
            case ScriptVerb.Frames:
                return ++stepFrames > step.Seconds;
            // typing and a key tap each take their frame, so two taps in a row are two presses
            case ScriptVerb.Type:
                if (stepFrames++ > 0)
                    return true;
                input.Type(step.Argument);
                return false;
            case ScriptVerb.Key:
                if (stepFrames++ > 0)
                    return true;
                input.Tap(Enum.Parse<Key>(step.Argument));
                return false;
            case ScriptVerb.Hold:
                if (stepFrames++ == 0)
                    input.Hold(Enum.Parse<Key>(step.Argument));
                stepTime += Elapsed(engine, step, frameSeconds);
                if (stepTime <= step.Seconds)
                    return false;
                input.Release(Enum.Parse<Key>(step.Argument));
                return true;
            case ScriptVerb.Press:
                return Press(engine, step, frameSeconds);
            case ScriptVerb.See:
                if (Shows(engine, step.Argument))
                    return true;
                stepTime += frameSeconds;
                if (stepTime > ControlTimeoutSeconds)
                    throw new InvalidOperationException($"script line {step.Line}: no label showed '{step.Argument}' within {ControlTimeoutSeconds} s");
                return false;
            case ScriptVerb.Click:
            {
                var parts = step.Argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var reference = new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
                var (scale, _) = UiCanvas.Fit(input.WindowSize);
                target = reference * scale;
                return Click();
            }
            case ScriptVerb.Screenshot:
                // the capture is of the frame about to be drawn: later steps wait for the next frame
                if (stepFrames++ > 0)
                    return true;
                screenshot(step.Argument);
                return false;
            case ScriptVerb.Quit:
                QuitRequested = true;
                return true;
            default:
                return true;
        }
    }

    // The frame about to run, in the step's time: real, or as the game will count it (cut to the longest frame
    // the game counts, then scaled, so it stands still while the game is paused).
    private static float Elapsed(Engine engine, ScriptStep step, float frameSeconds) =>
        step.GameTime ? Math.Min(frameSeconds, engine.Time.MaximumDeltaTime) * engine.Time.TimeScale : frameSeconds;

    /// <summary>Whether a label of a shown canvas holds the text.</summary>
    private static bool Shows(Engine engine, string text)
    {
        foreach (var item in engine.Ui.Items)
        {
            if (item.Element is UiText label && label.Text.Contains(text, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    private bool Press(Engine engine, ScriptStep step, float frameSeconds)
    {
        if (target is null)
        {
            var control = engine.Ui.FindControl(engine, step.Argument);
            if (control is null || !control.Interactable)
            {
                stepTime += frameSeconds;
                if (stepTime > ControlTimeoutSeconds)
                    throw new InvalidOperationException($"script line {step.Line}: no control named '{step.Argument}' could be pressed within {ControlTimeoutSeconds} s");
                return false;
            }
            var canvas = control.GameObject.GetComponentInParent<UiCanvas>();
            target = control.Rect.Box.Center * (canvas?.Scale ?? 1f);
        }
        return Click();
    }

    // frame 1: move there; frame 2: button down; frame 3: up (the click lands); the next step starts after it
    private bool Click()
    {
        stepFrames++;
        if (stepFrames >= 4)
            return true;
        input.MousePosition = target!.Value;
        input.SetMouseButton(MouseButton.Left, stepFrames == 2);
        return false;
    }
}
