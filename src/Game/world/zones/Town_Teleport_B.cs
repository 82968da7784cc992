using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>The pad in the east area: sends the pet back to the green by the spawn.</summary>
public sealed class Town_Teleport_B : WorldZone
{
    public static readonly Vector3 Arrival = new(-2f, 1f, 130f);
    public static readonly Vector3 CameraArrival = new(-2f, 5f, 130f);

    protected override void Entered(GameObject visitor)
    {
        Teleport(visitor, Arrival);
        var camera = Engine.Objects.FindWithTag(GameTags.FirstCamera);
        if (camera is not null)
            camera.Transform.Position = CameraArrival;
    }
}
