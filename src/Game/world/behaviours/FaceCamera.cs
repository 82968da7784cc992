using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>Keeps its object turned like the main camera every frame.</summary>
public sealed class FaceCamera : Component
{
    protected override void Update()
    {
        var camera = Camera.Main(Engine);
        if (camera is not null)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
