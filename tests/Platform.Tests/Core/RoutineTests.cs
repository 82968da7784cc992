/*
 * Checks when a suspended routine gets control back: after scaled or real seconds, at the end of a
 * frame, after a nested routine, or not at all once it is stopped or its owner is gone. The tests
 * start iterators on a Host component in a fresh TestEngine and step the frames by hand. The
 * iterators append to lists as they resume, and the assertions read timing and order from those
 * lists.
 */
using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Platform.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// Waits once on the given instruction, then records the number of the frame that resumed it,
    /// so an empty list means that the wait has not ended.
    /// </summary>
    private static IEnumerator Mark(List<long> marks, Engine engine, object wait)
    {
        yield return wait;
        marks.Add(engine.Time.FrameCount);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(2f, 120)]
    public void Seconds_resume_after_that_much_game_time(float seconds, int frames)
    {
        using var test = new TestEngine();
        var host = test.Add<Host>();
        var marks = new List<long>();
        long startFrame = test.Engine.Time.FrameCount;
        host.StartRoutine(Mark(marks, test.Engine, Wait.Seconds(seconds)));
        test.Frames(frames + 2);
        Assert.Single(marks);
        // Rounding in the summed frame times may cost one more frame: 0.5 s at 1/60 s a frame
        // resumes 30 or 31 frames after the start.
        Assert.InRange(marks[0] - startFrame, frames, frames + 1);
    }

    [Fact]
    public void Seconds_freeze_at_time_scale_zero_but_real_seconds_do_not()
    {
        using var test = new TestEngine();
        var host = test.Add<Host>();
        var game = new List<long>();
        var real = new List<long>();
        test.Engine.Time.TimeScale = 0f;
        host.StartRoutine(Mark(game, test.Engine, Wait.Seconds(0.5f)));
        host.StartRoutine(Mark(real, test.Engine, Wait.RealSeconds(0.5f)));
        // 120 frames are 2 s of real time, four times the wait, yet the game clock adds nothing at
        // scale 0.
        test.Frames(120);
        Assert.Empty(game);
        Assert.Single(real);

        test.Engine.Time.TimeScale = 1f;
        // 40 frames at scale 1 are about 0.67 s, enough for the whole 0.5 s; the wait was held,
        // not dropped.
        test.Frames(40);
        Assert.Single(game);
    }

    [Fact]
    public void End_of_frame_resumes_after_drawing_in_the_same_frame_and_again_in_the_next()
    {
        using var test = new TestEngine();
        var host = test.Add<Host>();
        var order = new List<string>();
        IEnumerator Body()
        {
            order.Add("started");
            yield return Wait.EndOfFrame;
            order.Add("end of frame " + test.Engine.Time.FrameCount);
            yield return Wait.EndOfFrame;
            order.Add("end of frame " + test.Engine.Time.FrameCount);
        }
        test.Frames(1);
        long frame = test.Engine.Time.FrameCount + 1;
        test.Engine.RunFrame(1f / 60f, _ =>
        {
            // Started from within the draw callback, the body runs to its first yield inside this
            // call, which is why "started" comes before "draw".
            host.StartRoutine(Body());
            order.Add("draw");
        });
        test.Engine.RunFrame(1f / 60f, _ => order.Add("draw"));
        Assert.Equal(new[] { "started", "draw", $"end of frame {frame}", "draw", $"end of frame {frame + 1}" }, order);
    }

    [Fact]
    public void Stopped_or_owner_destroyed_routines_never_resume_and_nested_ones_run_to_their_end()
    {
        using var test = new TestEngine();
        var host = test.Add<Host>();
        var marks = new List<string>();
        IEnumerator Inner()
        {
            yield return null;
            marks.Add("inner");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            marks.Add("outer");
        }
        IEnumerator Forever(string name)
        {
            while (true)
            {
                yield return null;
                marks.Add(name);
            }
        }
        host.StartRoutine(Outer());
        var stopped = host.StartRoutine(Forever("stopped"));
        var other = test.Add<Host>();
        other.StartRoutine(Forever("destroyed"));
        host.StopRoutine(stopped);
        test.Engine.Destroy(other.GameObject);
        // The "destroyed" mark can only come from the first of these frames, and it stands last,
        // so Inner ends and Outer goes on within that same frame.
        test.Frames(3);
        // the destroyed owner still lives to the end of the frame in which Destroy was called
        Assert.Equal(new[] { "inner", "outer", "destroyed" }, marks);
        Assert.True(stopped.IsFinished);
    }
}
