/*
 * Builds the coin and the robot dog from primitive meshes, wholly in code. Both builders make a
 * root object at the given position, put the trigger on that root, hang the visible shapes on
 * child objects and add the pickup's own behaviour last. Daily_Coin later reads its id back from
 * the root's name. The dog's pivots go to RobotDogGait, which poses them from then on, and the
 * Animator on the same root carries the moving flag that gait reads.
 */
using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>The once-a-day pickups as objects: a spinning gold coin and the little robot dog that hands out the big reward.</summary>
public static class RewardModels
{
    public const float CreatureSpeed = 2.2f;

    private static readonly Material Gold = new("coin gold", Rgba.Hex("#ffc83d")) { Emission = Rgba.Hex("#5a3c00") };
    private static readonly Material GoldRim = new("coin rim", Rgba.Hex("#e89a1c"));
    private static readonly Material Steel = new("robot steel", Rgba.Hex("#d7e3f4"));
    private static readonly Material Panel = new("robot panel", Rgba.Hex("#7ec8f0"));
    private static readonly Material Joint = new("robot joint", Rgba.Hex("#4d5873"));
    private static readonly Material Glow = new("robot glow", Rgba.Hex("#7dffea")) { Unlit = true, Emission = Rgba.Hex("#3fffe0") };

    /// <summary>A coin floating over the ground at <paramref name="at"/>, named by the coin prefix and its id.</summary>
    public static GameObject Coin(Engine engine, int id, Vector3 at)
    {
        // The name is what carries the id: Daily_Coin.Start cuts off the prefix and parses the
        // rest as bare digits, so id 7 becomes "Coin7" and reads back as 7. A negative id would
        // fail that parse and fall to coin 0.
        var coin = engine.CreateObject(Daily_Coin.NamePrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        coin.Transform.Position = at;
        coin.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.55f, Center = new Vector3(0f, 0.6f, 0f) });
        // Face and rim turn with this child, while the root that holds the trigger stays still.
        var spin = engine.CreateObject("Spin", coin.Transform);
        spin.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        spin.AddComponent(new SpinSelf { speed = 140f });
        var face = engine.CreateObject("Face", spin.Transform);
        // A quarter turn about X stands the flat cylinder on its edge; scale applies before
        // rotation, so the thin 0.07 axis ends up horizontal.
        face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        face.Transform.LocalScale = new Vector3(0.5f, 0.07f, 0.5f);
        face.AddComponent<MeshRenderer>().Set(Primitives.Cylinder(20), Gold).CastsShadow = true;
        var rim = engine.CreateObject("Rim", spin.Transform);
        rim.Transform.LocalRotation = face.Transform.LocalRotation;
        // Wider than the face (0.56 against 0.5) but thinner (0.05 against 0.07), so it shows as a
        // ring and its flat sides do not coincide with the face's.
        rim.Transform.LocalScale = new Vector3(0.56f, 0.05f, 0.56f);
        rim.AddComponent<MeshRenderer>().Set(Primitives.Cylinder(20), GoldRim);
        coin.AddComponent<Daily_Coin>();
        return coin;
    }

    /// <summary>The reward creature: a robot dog with glowing eyes on a navigation agent, with its trigger.</summary>
    public static GameObject Creature(Engine engine, Vector3 at)
    {
        var dog = engine.CreateObject("CyberDog");
        dog.Transform.Position = at;
        dog.AddComponent<Animator>();
        dog.AddComponent(new NavAgent { Speed = CreatureSpeed, Radius = 0.4f });
        dog.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.75f, Center = new Vector3(0f, 0.45f, 0f) });

        // A pivot without a mesh, kept at scale one because children inherit their parent's scale:
        // hung on the stretched torso, head and legs would be distorted. It starts at height 0,
        // and RobotDogGait lifts it to 0.42.
        var body = Part(engine, "Body", dog, Vector3.Zero, Vector3.One, null, null);
        Part(engine, "Torso", body, Vector3.Zero, new Vector3(0.46f, 0.3f, 0.72f), Primitives.Box(), Steel);
        Part(engine, "Stripe", body, new Vector3(0f, 0.155f, 0f), new Vector3(0.3f, 0.02f, 0.6f), Primitives.Box(), Panel);
        var head = Part(engine, "Head", body, new Vector3(0f, 0.24f, 0.38f), Vector3.One, null, null);
        Part(engine, "Skull", head, Vector3.Zero, new Vector3(0.36f, 0.3f, 0.32f), Primitives.Box(), Steel);
        Part(engine, "Muzzle", head, new Vector3(0f, -0.06f, 0.2f), new Vector3(0.22f, 0.14f, 0.14f), Primitives.Box(), Panel);
        Part(engine, "Visor", head, new Vector3(0f, 0.04f, 0.165f), new Vector3(0.3f, 0.09f, 0.02f), Primitives.Box(), Joint);
        Part(engine, "EyeL", head, new Vector3(-0.075f, 0.04f, 0.178f), new Vector3(0.06f), Primitives.Sphere(10, 6), Glow);
        Part(engine, "EyeR", head, new Vector3(0.075f, 0.04f, 0.178f), new Vector3(0.06f), Primitives.Sphere(10, 6), Glow);
        Part(engine, "EarL", head, new Vector3(-0.14f, 0.2f, -0.04f), new Vector3(0.07f, 0.14f, 0.1f), Primitives.Box(), Panel);
        Part(engine, "EarR", head, new Vector3(0.14f, 0.2f, -0.04f), new Vector3(0.07f, 0.14f, 0.1f), Primitives.Box(), Panel);
        // The pivot sits at the antenna's foot: the rod is 0.24 long and centred 0.12 above it, so
        // the gait's sway tilts the rod about its base.
        var antenna = Part(engine, "Antenna", body, new Vector3(0f, 0.15f, -0.3f), Vector3.One, null, null);
        Part(engine, "Rod", antenna, new Vector3(0f, 0.12f, 0f), new Vector3(0.025f, 0.24f, 0.025f), Primitives.Cylinder(8), Joint);
        Part(engine, "Tip", antenna, new Vector3(0f, 0.26f, 0f), new Vector3(0.07f), Primitives.Sphere(10, 6), Glow);

        var legs = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            // Even indices lie at negative x and the first two at the head end, so 0 and 3 are one
            // diagonal and 1 and 2 the other. RobotDogGait pairs the legs by these indices, so the
            // order must stay.
            float x = i % 2 == 0 ? -0.17f : 0.17f;
            float z = i < 2 ? 0.24f : -0.24f;
            // The hip is the swing point at the top of the leg. With the body at 0.42, the hip at
            // -0.1 and the paw at -0.3, the paw's centre rests 0.02 above the root.
            var hip = Part(engine, "Leg" + i, body, new Vector3(x, -0.1f, z), Vector3.One, null, null);
            Part(engine, "Shin", hip, new Vector3(0f, -0.15f, 0f), new Vector3(0.09f, 0.3f, 0.09f), Primitives.Cylinder(10), Joint);
            Part(engine, "Paw", hip, new Vector3(0f, -0.3f, 0.02f), new Vector3(0.13f, 0.06f, 0.16f), Primitives.Box(), Steel);
            legs[i] = hip.Transform;
        }
        dog.AddComponent(new RobotDogGait { body = body.Transform, antenna = antenna.Transform, legs = legs });
        dog.AddComponent<Cyber_Dog>();
        return dog;
    }

    /// <summary>
    /// Position and scale are in the parent's space. Passing null for mesh or material yields a
    /// bare pivot without a renderer.
    /// </summary>
    private static GameObject Part(Engine engine, string name, GameObject parent, Vector3 at, Vector3 scale, Mesh? mesh, Material? material)
    {
        var part = engine.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        if (mesh is not null && material is not null)
            part.AddComponent<MeshRenderer>().Set(mesh, material).CastsShadow = true;
        return part;
    }
}
