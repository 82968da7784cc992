using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>Slides its material's main texture sideways with the time since the game started.</summary>
public sealed class UVScroller : Component
{
    public float speed = 0.1f;
    private Material? material;

    protected override void Start()
    {
        material = GetComponent<MeshRenderer>()?.Material;
        if (material is not null)
            material.TextureOffset = Vector2.Zero;
    }

    protected override void Update()
    {
        if (material is not null)
            material.TextureOffset = new Vector2((float)(Engine.Time.TimeSinceStart * speed), 0f);
    }
}
