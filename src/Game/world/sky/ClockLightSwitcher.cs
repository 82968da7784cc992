using Pawland.Game.Core;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>Switches a scene between its fixed daylight and the device-clock sky as the day-night setting says.</summary>
public sealed class ClockLightSwitcher : Component
{
    /// <summary>The setting as last read: true while the sky follows the device clock.</summary>
    public bool followsClock;

    /// <summary>Reads the day-night setting again (after the settings screen changed it).</summary>
    public void ApplyDayNightSetting()
    {
        var settings = Engine.Objects.FindWithTag(GameTags.Settings)?.GetComponent<Manager_Settings>();
        followsClock = settings is not null && Manager_Settings.IsOn(settings.dayNightSetting, false);
    }

    protected override void Start() => ApplyDayNightSetting();
}
