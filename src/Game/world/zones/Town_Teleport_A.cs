using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>The pad on the green: sends the pet to the east area, the follow camera with it.</summary>
public sealed class Town_Teleport_A : WorldZone
{
    public static readonly Vector3 Arrival = new(90f, 1f, 128f);
    public static readonly Vector3 CameraArrival = new(90f, 5f, 128f);

    protected override void Entered(GameObject visitor)
    {
        Teleport(visitor, Arrival);
        var camera = Engine.Objects.FindWithTag(GameTags.FirstCamera);
        if (camera is not null)
            camera.Transform.Position = CameraArrival;
    }
}
