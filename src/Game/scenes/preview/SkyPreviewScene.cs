/*
 * Builds a small fixed meadow in one call to Build: camera, ground and path, lamps and sky, trees
 * and houses, then walkers and the grid they walk on. Two orders matter: the sky is installed
 * before its clock switcher is looked up, and the walkable grid is baked after the ground, trees
 * and houses stand. Once built, PreviewWander keeps each walker moving by giving its NavAgent new
 * goals.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>
/// A meadow under the day-night sky, for looking at the sky at any hour (with the desktop program's --clock):
/// trees, two houses, lamps along a path and a few walkers on the baked walkable grid. The cycle is always on here.
/// </summary>
internal static class SkyPreviewScene
{
    private static readonly Material Grass = new("grass", Rgba.Hex("#8fd47a"));
    private static readonly Material Path = new("path", Rgba.Hex("#e8d2a6"));
    private static readonly Material Bark = new("bark", Rgba.Hex("#9a6a4a"));
    private static readonly Material Leaves = new("leaves", Rgba.Hex("#5fbf6a"));
    private static readonly Material Wall = new("wall", Rgba.Hex("#fff1dc"));
    private static readonly Material Roof = new("roof", Rgba.Hex("#e9787a"));
    /// <summary>
    /// One walker is made per coat, so adding a colour adds a walker.
    /// </summary>
    private static readonly Rgba[] Coats = [Rgba.Hex("#f7b267"), Rgba.Hex("#a0c4ff"), Rgba.Hex("#ffadad"), Rgba.Hex("#caffbf")];

    public static void Build(SceneContext context)
    {
        var look = context.Scene.Look;
        look.FogRange = new Vector2(30f, 140f);

        var cameraObject = context.Create("Camera");
        cameraObject.Tag = Tags.MainCamera;
        cameraObject.AddComponent(new Camera { FieldOfView = 60f, Far = 300f });
        cameraObject.Transform.Position = new Vector3(0f, 3.2f, -16f);
        // The target is 2.3 higher and 26 further on, which tilts the view about 5 degrees upward,
        // toward the sky.
        cameraObject.Transform.LookAt(new Vector3(0f, 5.5f, 10f));

        var ground = context.Create("Ground");
        ground.AddComponent<MeshRenderer>().Set(Primitives.Plane(), Grass);
        ground.Transform.LocalScale = new Vector3(160f, 1f, 160f);
        // At 0.2 high and centred at -0.1, the box has its top at y 0, the level on which
        // everything else is placed.
        ground.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.2f, 1f), Center = new Vector3(0f, -0.1f, 0f) });
        var path = context.Create("Path");
        path.AddComponent<MeshRenderer>().Set(Primitives.Plane(), Path);
        // Raised slightly so that it does not flicker against the ground plane at the same height.
        path.Transform.Position = new Vector3(0f, 0.01f, 10f);
        path.Transform.LocalScale = new Vector3(3f, 1f, 60f);

        var lamps = new List<Vector3>();
        for (int i = 0; i < 6; i++)
        {
            lamps.Add(new Vector3(-2.4f, 0f, -8f + i * 7f));
            // The right row starts 3.5 later, half the spacing of 7, so the lamps alternate: left
            // at -8, right at -4.5, left at -1.
            lamps.Add(new Vector3(2.4f, 0f, -4.5f + i * 7f));
        }
        HomeSky.Install(context, lamps);
        // the preview always follows the clock; a settings object that never starts holds the switch
        var settings = context.Create("PreviewSettings");
        // Switched off before the component is added, so the settings' start code gets no chance
        // to run.
        settings.SetActive(false);
        // Must find a switcher, since the next line uses it without a null check; hence the lookup
        // after the sky is installed.
        var switcher = context.Engine.Objects.FindObjectOfType<ClockLightSwitcher>()!;
        switcher.settings = settings.AddComponent(new Manager_Settings { dayNightSetting = Manager_Settings.On });

        // The fixed seed repeats the same trees on each run. Each tree draws x, z and size in that
        // order, so an extra draw moves all the later ones.
        var random = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Even trees go left and odd ones right, 6 to 20 from the middle, which leaves the
            // path and lamps clear; z runs from -6 to 34 and size from 0.8 to 1.4.
            Tree(context, new Vector3(side * (6f + (float)random.NextDouble() * 14f), 0f, -6f + (float)random.NextDouble() * 40f), 0.8f + (float)random.NextDouble() * 0.6f);
        }
        House(context, new Vector3(-9f, 0f, 26f));
        House(context, new Vector3(10f, 0f, 30f));

        for (int i = 0; i < Coats.Length; i++)
        {
            var walker = context.Create("Walker" + i);
            walker.Transform.Position = new Vector3(-3f + i * 2f, 0f, 2f + i);
            // The mesh sits on a child so that its squashed scale and lift leave the walker's own
            // transform, which the agent uses, untouched.
            var body = context.Create("Body", walker);
            body.AddComponent<MeshRenderer>().Set(Primitives.Capsule(), new Material("coat", Coats[i])).CastsShadow = true;
            body.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
            body.Transform.LocalScale = new Vector3(0.5f, 0.8f, 0.5f);
            walker.AddComponent(new NavAgent { Speed = 1.6f });
            // The vectors' Y is the world's z here: goals fall within x -6 to 6 and z -6 to 24,
            // which must stay inside the box baked below.
            walker.AddComponent(new PreviewWander { min = new Vector2(-6f, -6f), max = new Vector2(6f, 24f) });
        }

        // Comes last so that the trees' and houses' colliders exist when the grid is made. The
        // box's height, -0.5 to 0.6, takes in the ground at y 0.
        NavigationWorld.Bake(context.Engine, new BoundingBox(new Vector3(-40f, -0.5f, -20f), new Vector3(40f, 0.6f, 60f)), 0.5f);
    }

    private static void Tree(SceneContext context, Vector3 at, float size)
    {
        var tree = context.Create("Tree");
        tree.Transform.Position = at;
        // Scaling the root sizes trunk, crown and collider together: at 1.4 the crown's centre
        // rises from 2.6 to 3.64.
        tree.Transform.LocalScale = new Vector3(size);
        var trunk = context.Create("Trunk", tree);
        trunk.AddComponent<MeshRenderer>().Set(Primitives.Cylinder(10), Bark).CastsShadow = true;
        trunk.Transform.LocalScale = new Vector3(0.45f, 2f, 0.45f);
        var crown = context.Create("Crown", tree);
        crown.AddComponent<MeshRenderer>().Set(Primitives.Sphere(14, 10), Leaves).CastsShadow = true;
        crown.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        crown.Transform.LocalScale = new Vector3(2.4f);
        // Covers the trunk only, from the ground up to 2.4 before scaling; the crown has no
        // collider.
        tree.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 2.4f, Center = new Vector3(0f, 1.2f, 0f) });
    }

    private static void House(SceneContext context, Vector3 at)
    {
        var house = context.Create("House");
        house.Transform.Position = at;
        var walls = context.Create("Walls", house);
        walls.AddComponent<MeshRenderer>().Set(Primitives.Box(), Wall).CastsShadow = true;
        // Half the height of 3, so the walls stand on the ground and end at 3, where the roof is
        // set.
        walls.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        walls.Transform.LocalScale = new Vector3(5f, 3f, 4f);
        var roof = context.Create("Roof", house);
        roof.AddComponent<MeshRenderer>().Set(Primitives.Cone(4), Roof);
        roof.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        // A cone of four sides is a pyramid, and the eighth of a turn lines its edges up with the
        // walls.
        roof.Transform.Rotation = Pawland.Platform.Mathematics.Rotation.Euler(0f, 45f, 0f);
        roof.Transform.LocalScale = new Vector3(7f, 2.2f, 7f);
        // Matches the walls' size and centre, so the wider roof blocks nothing.
        house.AddComponent(new BoxCollider { Size = new Vector3(5f, 3f, 4f), Center = new Vector3(0f, 1.5f, 0f) });
    }
}
