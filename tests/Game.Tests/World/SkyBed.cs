using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Tests.World;

/// <summary>The home sky installed in a bare game scene, with a settings manager that says whether the day-night cycle is on.</summary>
internal sealed class SkyBed : IDisposable
{
    public SkyBed(bool dayNight, DateTime? clock = null)
    {
        if (clock is { } now)
            Bed.Host.Clock.Now = now;
        Bed.Engine.Scenes.Register(new SceneDefinition("Sky", 20, Build));
        Bed.Load("Sky");
        // an object that never starts: the settings' own loading must not run in these tests
        var holder = Bed.Engine.CreateObject("Settings");
        holder.SetActive(false);
        Settings = holder.AddComponent(new Manager_Settings { dayNightSetting = dayNight ? Manager_Settings.On : Manager_Settings.Off });
        Parts.Switcher.settings = Settings;
        Parts.Switcher.Enabled = true;
        Bed.Host.RunFrames(1);
    }

    public GameTestBed Bed { get; } = new();

    public Engine Engine => Bed.Engine;

    public HomeSkyParts Parts { get; private set; } = null!;

    public Manager_Settings Settings { get; }

    public DayNightManager Manager => Parts.Manager;

    public void Seconds(float seconds) => Bed.Host.RunSeconds(seconds);

    public void Dispose() => Bed.Dispose();

    private void Build(SceneContext context)
    {
        Parts = HomeSky.Install(context, [new Vector3(2f, 0f, 2f), new Vector3(-2f, 0f, 2f)]);
        // held back until the test has given it its settings
        Parts.Switcher.Enabled = false;
    }
}
