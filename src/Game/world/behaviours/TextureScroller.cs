using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>Scrolls its material's main texture at a speed along v and u; starts from 0 each time it is enabled.</summary>
public sealed class TextureScroller : Component
{
    public float speedV = 0.5f;
    public float speedU;
    private float offsetU;
    private float offsetV;

    protected override void OnEnable()
    {
        offsetU = 0f;
        offsetV = 0f;
        var material = GetComponent<MeshRenderer>()?.Material;
        if (material is not null)
            material.TextureOffset = Vector2.Zero;
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        offsetU += dt * speedU;
        offsetV += dt * speedV;
        var material = GetComponent<MeshRenderer>()?.Material;
        if (material is not null)
            material.TextureOffset = new Vector2(offsetU, offsetV);
    }
}
