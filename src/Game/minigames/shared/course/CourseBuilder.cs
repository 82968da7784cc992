using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Minigames.Course;

/// <summary>
/// Builds a course's props into the scene. Each prop is an object at scale 1 carrying its collider in local
/// units, with the shape drawn by a scaled child, so colliders never depend on how scale is read.
/// </summary>
public sealed class CourseBuilder(Engine engine)
{
    private readonly Dictionary<string, Material> materials = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, GameObject> byRole = new(StringComparer.Ordinal);

    /// <summary>The prop with a role; throws when the course lacks it.</summary>
    public GameObject Role(string role) =>
        byRole.TryGetValue(role, out var obj) ? obj : throw new InvalidDataException($"The course has no prop with the role \"{role}\".");

    /// <summary>Every prop of the list under <paramref name="parent"/> (or at the scene's root).</summary>
    public void BuildAll(IEnumerable<CourseProp> props, Transform? parent = null)
    {
        foreach (var prop in props)
            Build(prop, parent ?? (IsScenery(prop) ? Scenery().Transform : null));
    }

    // plain scenery is merged into a few meshes once the scene settles: hundreds of props, few draw calls
    private static bool IsScenery(CourseProp prop) => prop.Collider == "none" && prop.Role.Length == 0 && prop.Parent.Length == 0 && prop.Tag.Length == 0;

    private GameObject Scenery()
    {
        if (scenery is null || scenery.IsDestroyed)
        {
            scenery = engine.CreateObject("Scenery");
            scenery.AddComponent<World.MeshCombineOnStart>();
        }
        return scenery;
    }

    private GameObject? scenery;

    /// <summary>A template of the course as one object at a position, inactive until placed if asked.</summary>
    public GameObject BuildTemplate(string name, IEnumerable<CourseProp> props, Vector3 position)
    {
        var root = engine.CreateObject(name);
        root.Transform.Position = position;
        BuildAll(props, root.Transform);
        return root;
    }

    public GameObject Build(CourseProp prop, Transform? parent = null)
    {
        var under = prop.Parent.Length > 0 ? Role(prop.Parent).Transform : parent;
        var obj = engine.CreateObject(prop.Name, under);
        obj.Transform.LocalPosition = Vector(prop.Position);
        obj.Transform.LocalRotation = Rotation.Euler(0f, prop.Yaw, 0f);
        if (prop.Tag.Length > 0)
            obj.Tag = prop.Tag;
        var size = Vector(prop.Size);
        if (!prop.Hidden)
        {
            var shape = engine.CreateObject("Shape", obj.Transform);
            shape.Transform.LocalScale = prop.Shape == "capsule" ? new Vector3(size.X, size.Y / 2f, size.Z) : size;
            shape.AddComponent<MeshRenderer>().Set(Mesh(prop.Shape), prop.Look == NetLook ? Net(prop.Color, size) : MaterialOf(prop.Color));
        }
        AddCollider(obj, prop, size);
        if (prop.Role.Length > 0)
            byRole[prop.Role] = obj;
        return obj;
    }

    private static void AddCollider(GameObject obj, CourseProp prop, Vector3 size)
    {
        if (prop.Collider == "none")
            return;
        bool trigger = prop.Collider == "trigger";
        Collider collider = prop.Shape switch
        {
            "sphere" => obj.AddComponent(new SphereCollider { Radius = size.X / 2f }),
            "capsule" => obj.AddComponent(new CapsuleCollider { Radius = size.X / 2f, Height = size.Y }),
            "plane" => obj.AddComponent(new BoxCollider { Size = new Vector3(size.X, 0.1f, size.Z), Center = new Vector3(0, -0.05f, 0) }),
            _ => obj.AddComponent(new BoxCollider { Size = size }),
        };
        collider.IsTrigger = trigger;
        if (prop.Center is { } center)
            collider.Center = Vector(center);
    }

    private static Mesh Mesh(string shape) => shape switch
    {
        "sphere" => Primitives.Sphere(),
        "cylinder" => Primitives.Cylinder(),
        "cone" => Primitives.Cone(),
        "capsule" => Primitives.Capsule(),
        "plane" => Primitives.Plane(),
        "box" => Primitives.Box(),
        _ => throw new InvalidDataException($"A course prop has the unknown shape \"{shape}\"."),
    };

    private Material MaterialOf(string color)
    {
        if (!materials.TryGetValue(color, out var material))
        {
            material = new Material("course " + color, Rgba.Hex(color));
            materials[color] = material;
        }
        return material;
    }

    public const string NetLook = "net";

    /// <summary>The side of a netting's square, in units.</summary>
    public const float NetMesh = 0.16f;

    private static readonly Lazy<Texture> NetTexture = new(MakeNetTexture);

    /// <summary>
    /// See-through netting in a colour: square meshes of string across the panel's two long sides (a box's faces
    /// take the texture across y then the other axis, or across x and z on top), so the squares keep their size.
    /// </summary>
    private static Material Net(string color, Vector3 size)
    {
        var span = size.Y <= MathF.Min(size.X, size.Z) ? new Vector2(size.X, size.Z)
            : size.X <= size.Z ? new Vector2(size.Y, size.Z) : new Vector2(size.Y, size.X);
        return new Material("course net " + color, Rgba.Hex(color))
        {
            MainTexture = NetTexture.Value,
            TextureScale = span / NetMesh,
            Transparent = true,
        };
    }

    /// <summary>One square of the netting: string along two edges, open in between, so it tiles into a grid.</summary>
    private static Texture MakeNetTexture()
    {
        var texture = new Texture("course net", 16, 16);
        texture.Fill((x, y) => x < 2 || y < 2 ? Rgba.White : Rgba.White.WithAlpha(0.06f));
        return texture;
    }

    public static Vector3 Vector(float[] values) =>
        values.Length == 3 ? new Vector3(values[0], values[1], values[2]) : throw new InvalidDataException("A course vector needs three numbers.");
}
