using Pawland.Game.Minigames;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Minigames;

/// <summary>Presses pause from a frame's update, as the button does: before that frame's routines run.</summary>
internal sealed class PauseInUpdate : Component
{
    public MinigameManager? manager;
    public bool armed;

    protected override void Update()
    {
        if (!armed)
            return;
        armed = false;
        manager?.Button_Pause();
    }
}
