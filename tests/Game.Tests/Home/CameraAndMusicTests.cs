/*
 * Covers the follow camera's zoom steps and glide, and the music that plays on across scenes. The
 * zoom and clip-choice tests call the code directly, while the glide and the music player run in a
 * headless host with bare scenes. Load takes such a host to another scene and waits for it, which
 * the music test repeats to see when the clip changes and when it plays on.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.World;
using Pawland.Platform.Audio;
using Pawland.Platform.Hosting;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Tests.Home;

public sealed class CameraAndMusicTests
{
    /// <summary>
    /// Levels run from -2 to 2 and the sum is held within them: 2 + 1 = 3 stays at 2, and -2 - 1 =
    /// -3 stays at -2.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(-1, -1, -2)]
    [InlineData(-2, -1, -2)]
    [InlineData(-2, 3, 1)]
    [InlineData(0, -1, -1)]
    [InlineData(1, -1, 0)]
    public void Zoom_steps_stop_at_two_and_anything_below_minus_one_becomes_minus_two(int from, int step, int expected)
    {
        var follow = new PetCameraFollow { zoomLevel = from };

        follow.SetZoomLevel(step);

        Assert.Equal(expected, follow.zoomLevel);
    }

    /// <summary>
    /// The share is four times the frame time: 0.1 s gives 0.4 of the way, and 0.25 s gives the
    /// whole way.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0.1f, 0.4f)]
    public void The_camera_glides_a_share_of_the_way_and_a_long_frame_snaps_it_without_turning_it(float frame, float share)
    {
        using var host = new HeadlessHost(frameTime: frame);
        host.Engine.Scenes.Register(new SceneDefinition("Here", 1, _ => { }));
        host.Engine.Scenes.LoadNow("Here");
        var target = host.Engine.CreateObject("Target");
        target.Transform.Position = new Vector3(10, 0, 20);
        var camera = host.Engine.CreateObject("Camera");
        var turn = Platform.Mathematics.Rotation.Euler(60, 0, 0);
        camera.Transform.Rotation = turn;
        camera.AddComponent(new PetCameraFollow { cameraTarget = target.Transform, zoomLevel = -2 });

        // Exactly one frame, because each further frame would take another share of the remaining
        // distance.
        host.RunFrames(1);

        // The target at (10, 0, 20) plus the offset (0, 8, -4.5) of zoom level -2. The camera
        // starts at the origin, so a share of 0.4 puts it at (4, 3.2, 6.2).
        var goal = new Vector3(10, 8, 15.5f);
        var expected = Vector3.Lerp(Vector3.Zero, goal, share);
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 1e-3f, $"camera at {camera.Transform.Position}, expected {expected}");
        Assert.Equal(turn, camera.Transform.Rotation);
    }

    /// <summary>
    /// A result of -1 stands for no clip, which is why the music test finds a null clip in Scene0.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(10, 2)]
    public void The_music_clip_follows_the_build_index(int buildIndex, int clip) => Assert.Equal(clip, SceneMusicPlayer.ClipFor(buildIndex));

    [Fact]
    public void One_music_player_lives_across_loads_and_a_scene_of_the_same_clip_does_not_restart_it()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        for (int i = 0; i < 5; i++)
        {
            // The scene builder runs after the loop has ended, when the shared i is already 5.
            // Without a copy for each pass no scene would see index 0, and no player would be
            // created.
            int index = i;
            engine.Scenes.Register(new SceneDefinition("Scene" + i, i, context =>
            {
                if (index == 0)
                {
                    var music = context.Create("Music");
                    music.AddComponent(new AudioSource());
                    music.AddComponent(new SceneMusicPlayer { musicClips = [MusicClips.Get(0), MusicClips.Get(1), MusicClips.Get(2)] });
                }
            }));
        }
        engine.Scenes.LoadNow("Scene0");
        var source = engine.Objects.FindObjectOfType<SceneMusicPlayer>()!.musicSource!;
        Assert.Null(source.Clip);

        Load(host, "Scene2");
        // Scene2 and Scene4 both map to clip 1, so the count taken here must not rise when Scene4
        // loads.
        int plays = source.PlayCount;
        Assert.Same(MusicClips.Get(1), source.Clip);
        Load(host, "Scene4");
        Assert.Equal(plays, source.PlayCount);
        // Loading Scene0 again builds a second music player. The one from the first load must
        // survive, as source still belongs to it, and the newcomer must be gone by the final
        // count.
        Load(host, "Scene0");
        Load(host, "Scene1");

        Assert.Same(MusicClips.Get(0), source.Clip);
        Assert.True(source.IsPlaying && source.Loop);
        Assert.Equal(1, engine.Objects.CountOfType<SceneMusicPlayer>());
    }

    [Fact]
    public void The_music_loops_are_gentle_and_join_without_a_click()
    {
        for (int i = 0; i < MusicClips.Count; i++)
        {
            var samples = MusicClips.Get(i).Samples;
            Assert.InRange(MusicClips.Get(i).Length, 6f, 20f);
            Assert.True(samples.Max(MathF.Abs) < 0.95f, "the loop clips");
            // When the loop wraps, the last sample is followed by the first, and a large step
            // between them would be heard as a click.
            Assert.True(MathF.Abs(samples[0] - samples[^1]) < 0.1f, "the loop's ends do not meet");
        }
    }

    private static void Load(HeadlessHost host, string scene)
    {
        var operation = host.Engine.Scenes.LoadAsync(scene);
        Assert.True(host.RunUntil(() => operation.IsDone, 60));
        host.RunFrames(1);
    }
}
