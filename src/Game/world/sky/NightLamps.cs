using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.World;

/// <summary>
/// Lamp posts at given points on the ground, each with a warm point light over it. The posts always stand;
/// the lights and their glowing globes sit under one "NightLights" object that the clock switches.
/// </summary>
public static class NightLamps
{
    public const float PostHeight = 2.4f;
    public const float LightRange = 7f;
    public const float LightIntensity = 1.6f;
    public static readonly Rgba LightColor = Rgba.Hex("#ffc87a");

    private static readonly Material PostMaterial = new("lamp post", Rgba.Hex("#5a5f73"));
    private static readonly Material HeadMaterial = new("lamp head", Rgba.Hex("#e8e4d8"));
    private static readonly Material GlowMaterial = new("lamp glow", Rgba.Hex("#fff0c8")) { Unlit = true, Emission = Rgba.Hex("#ffd890") };

    /// <summary>Builds the lamps; returns the object that holds their lights, inactive until night comes.</summary>
    public static GameObject Install(SceneContext context, IReadOnlyList<Vector3> positions)
    {
        var lamps = context.Create("Lamps");
        var lights = context.Create("NightLights");
        for (int i = 0; i < positions.Count; i++)
        {
            var foot = positions[i];
            var post = context.Create("Lamp" + i, lamps);
            post.Transform.Position = foot;
            var pole = context.Create("Pole", post);
            pole.AddComponent<MeshRenderer>().Set(Primitives.Cylinder(10), PostMaterial).CastsShadow = true;
            pole.Transform.LocalScale = new Vector3(0.14f, PostHeight, 0.14f);
            post.AddComponent(new BoxCollider { Size = new Vector3(0.3f, PostHeight, 0.3f), Center = new Vector3(0f, PostHeight * 0.5f, 0f) });
            var head = context.Create("Head", post);
            head.AddComponent<MeshRenderer>().Set(Primitives.Sphere(12, 8), HeadMaterial);
            head.Transform.LocalPosition = new Vector3(0f, PostHeight, 0f);
            head.Transform.LocalScale = new Vector3(0.42f);

            var light = context.Create("LampLight" + i, lights);
            light.Transform.Position = foot + new Vector3(0f, PostHeight, 0f);
            light.AddComponent(new Light { Kind = LightKind.Point, Color = LightColor, Intensity = LightIntensity, Range = LightRange });
            var glow = context.Create("Glow", light);
            glow.AddComponent<MeshRenderer>().Set(Primitives.Sphere(12, 8), GlowMaterial);
            glow.Transform.LocalScale = new Vector3(0.46f);
        }
        lights.SetActive(false);
        return lights;
    }
}
