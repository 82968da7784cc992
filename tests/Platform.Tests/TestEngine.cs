/*
 * Gives engine tests a running engine without a window: the constructor registers two scenes and
 * loads "Test" at once, so a test can create objects straight away and then advance time itself
 * through Frames.
 */
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Scenes;

namespace Pawland.Platform.Tests;

/// <summary>A headless host with one empty scene named "Test" loaded, for engine tests.</summary>
internal sealed class TestEngine : IDisposable
{
    public TestEngine(Action<SceneContext>? build = null)
    {
        // Must come first, since Engine reads through Host.
        Host = new HeadlessHost();
        Engine.Scenes.Register(new SceneDefinition("Test", 5, build ?? (_ => { })));
        Engine.Scenes.Register(new SceneDefinition("Other", 6, _ => { }));
        Engine.Scenes.LoadNow("Test");
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public GameObject Create(string name = "object") => Engine.CreateObject(name);

    public T Add<T>(string name = "object") where T : Component, new() => Create(name).AddComponent<T>();

    public void Frames(int count = 1) => Host.RunFrames(count);

    public void Dispose() => Host.Dispose();
}
