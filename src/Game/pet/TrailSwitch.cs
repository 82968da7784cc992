using Pawland.Platform.Core;
using Pawland.Platform.Effects;

namespace Pawland.Game.Pet;

/// <summary>Switches a worn trail's particles on or off; nothing happens without particles or when they are already so.</summary>
public static class TrailSwitch
{
    public static void Set(ParticleEmitter? particles, bool on)
    {
        if (particles.Exists() && particles!.Emitting != on)
            particles.Emitting = on;
    }
}
