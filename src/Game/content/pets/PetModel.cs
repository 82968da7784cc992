using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// Builds a pet of a race as an object tree: a character controller, an animator and the rig on the pet,
/// a bone chain from hips to head with the five attach points, four legs, two ears and a tail, each a
/// shared mesh with its own small material that <see cref="PetBody"/> keeps in step with the body material.
/// </summary>
public static class PetModel
{
    public static readonly Vector3 ControllerCenter = new(0, 0.34f, 0);
    public const float ControllerRadius = 0.15f;
    public const float ControllerHeight = 0.5f;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> MergedMeshes = new(StringComparer.Ordinal);

    /// <summary>The race's pet dressed by the slot's stored look: the model with <see cref="PetAppearance"/>.</summary>
    public static GameObject BuildDressable(Engine engine, string race)
    {
        var pet = Build(engine, race);
        pet.AddComponent<PetAppearance>();
        return pet;
    }

    /// <summary>
    /// The shops' preview pet: it stands on the stand and never moves, so its controller is off, and its
    /// body shows clothes so that previewed clothes can be seen.
    /// </summary>
    public static GameObject BuildPreview(Engine engine, string race)
    {
        var pet = Build(engine, race);
        pet.GetComponent<CharacterController>()!.Enabled = false;
        var body = pet.GetComponentInChildren<PetBody>(includeInactive: true)!;
        body.Material = PetMaterials.Make(race, dressed: true);
        body.Refresh();
        pet.AddComponent<ShopPreviewPet>();
        return pet;
    }

    /// <summary>The bare pet of a race, wearing its first fur and eyes; other pets (previews, strays, rivals, remote copies) add their own parts to it.</summary>
    public static GameObject Build(Engine engine, string race)
    {
        var shape = PetShape.Of(race) ?? throw new ArgumentException($"'{race}' is not a pet race.", nameof(race));
        var meshes = PetMeshes.Of(shape);
        var pet = engine.CreateObject(race);
        var controller = pet.AddComponent<CharacterController>();
        controller.Center = ControllerCenter;
        controller.Radius = ControllerRadius;
        controller.Height = ControllerHeight;
        pet.AddComponent<Animator>();

        var rig = Bone(engine, PetBones.RigName(race), pet, Vector3.Zero);
        var hips = Bone(engine, PetBones.Hips, rig, shape.HipsAt);
        var bodyObject = Bone(engine, PetBones.Body, hips, shape.BodyOffset);
        var body = bodyObject.AddComponent<PetBody>();
        body.Material = PetMaterials.Make(race, dressed: false);
        Part(body, bodyObject, meshes.Body, PetPartRole.Torso);

        var spine = Bone(engine, PetBones.Spine, hips, shape.SpineAt);
        var neck = Bone(engine, PetBones.Neck, spine, shape.NeckAt);
        var head = Bone(engine, PetBones.Head, neck, shape.HeadAt);
        Part(body, head, meshes.Head, PetPartRole.Face);
        Part(body, Bone(engine, "Snout", head, Vector3.Zero), meshes.Snout, PetPartRole.Face);
        var nose = Bone(engine, "Nose", head, Vector3.Zero).AddComponent<MeshRenderer>();
        nose.Set(meshes.Nose, ItemMaterials.Solid);
        var solids = new List<MeshRenderer> { nose };

        var ears = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 1f : -1f;
            var ear = Bone(engine, i == 0 ? "EarR" : "EarL", head, shape.EarAt * new Vector3(side, 1, 1));
            ear.Transform.LocalRotation = Rotation.Euler(0, 0, -side * shape.EarTilt);
            Part(body, ear, meshes.Ear, PetPartRole.Fur);
            if (meshes.InnerEar is { } inner)
            {
                var lining = Bone(engine, "Lining", ear, new Vector3(0, 0.005f, shape.EarSize.Z * 0.55f));
                solids.Add(lining.AddComponent<MeshRenderer>().Set(inner, ItemMaterials.Solid));
            }
            ears[i] = ear;
        }
        var lidsObject = Bone(engine, "Lids", head, Vector3.Zero);
        var lids = Part(body, lidsObject, meshes.Lids, PetPartRole.Fur);

        float eyeHeight = shape.HeadRadii.Y * MathF.Sin(shape.EyePitch * MathF.PI / 180f);
        float faceFront = shape.HeadRadii.Z * MathF.Cos(shape.EyeYaw * MathF.PI / 180f);
        Bone(engine, PetBones.HatPoint, head, new Vector3(0, shape.HeadRadii.Y - 0.012f, -0.01f));
        Bone(engine, PetBones.GlassesPoint, head, new Vector3(0, eyeHeight, faceFront + 0.022f));
        Bone(engine, PetBones.ExtraPoint, head, new Vector3(0, -0.085f, 0.12f));
        // leaning forward with the neck, so the ring rides up on the shoulders where it shows from above
        var collar = Bone(engine, PetBones.CollarPoint, neck, new Vector3(0, 0.025f, -0.005f));
        collar.Transform.LocalRotation = Rotation.Euler(30f, 0, 0);
        float backTop = shape.BodyRadii.Y - shape.SpineAt.Y - 0.01f;
        Bone(engine, PetBones.WingsPoint, spine, new Vector3(0, backTop, -0.04f));

        var legs = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            float side = i % 2 == 0 ? 1f : -1f;
            var at = (front ? shape.FrontLegAt : shape.BackLegAt) * new Vector3(side, 1, 1);
            var leg = Bone(engine, (front ? "LegF" : "LegB") + (side > 0 ? "R" : "L"), front ? spine : hips, at);
            Part(body, leg, front ? meshes.FrontLeg : meshes.BackLeg, PetPartRole.Leg);
            legs[i] = leg;
        }

        var tail = new List<Transform>();
        var parent = hips;
        for (int i = 0; i < shape.TailSegments; i++)
        {
            var segment = Bone(engine, "Tail" + (i + 1), parent, i == 0 ? shape.TailAt : new Vector3(0, shape.TailLength, 0));
            segment.Transform.LocalRotation = Rotation.Euler(i == 0 ? shape.TailPitch : shape.TailCurl, 0, 0);
            Part(body, segment, i == shape.TailSegments - 1 ? meshes.TailTip : meshes.TailSegment, PetPartRole.Fur);
            tail.Add(segment.Transform);
            parent = segment;
        }

        Transform[] bones =
        [
            rig.Transform, hips.Transform, bodyObject.Transform, spine.Transform, neck.Transform, head.Transform,
            ears[0].Transform, ears[1].Transform, legs[0].Transform, legs[1].Transform, legs[2].Transform, legs[3].Transform,
            .. tail,
        ];
        pet.AddComponent<PetRig>().Bind(new PetSkeleton(bones, lids));
        body.Refresh();
        MergeParts(race, rig, body, solids);
        return pet;
    }

    /// <summary>
    /// The race's merged part mesh (see <see cref="MergeParts"/>), made once and shared by all its pets; safe
    /// to make ahead on a worker thread.
    /// </summary>
    public static Mesh MergedMesh(string race) => MergedMeshes.GetOrAdd(race, _ =>
    {
        var shape = PetShape.Of(race) ?? throw new ArgumentException($"'{race}' is not a pet race.", nameof(race));
        return PartMerge.BuildMesh(race + " parts", PartMeshes(shape, PetMeshes.Of(shape)));
    });

    /// <summary>The part meshes of each merged group, in the order <see cref="Build"/> adds the parts: the roles in turn, then the solid bits.</summary>
    private static Mesh[][] PartMeshes(PetShape shape, PetMeshSet m) =>
    [
        [m.Ear, m.Ear, m.Lids, .. Enumerable.Range(0, shape.TailSegments).Select(i => i == shape.TailSegments - 1 ? m.TailTip : m.TailSegment)],
        [m.Head, m.Snout],
        [m.Body],
        [m.FrontLeg, m.FrontLeg, m.BackLeg, m.BackLeg],
        [m.Nose, .. m.InnerEar is { } inner ? new[] { inner, inner } : []],
    ];

    /// <summary>
    /// The parts drawn together, one draw for each role's layers and one for the plain solid bits, instead
    /// of one a part, through the race's shared merged mesh.
    /// </summary>
    private static void MergeParts(string race, GameObject rig, PetBody body, List<MeshRenderer> solids)
    {
        var groups = new List<IReadOnlyList<MeshRenderer>>();
        foreach (var role in Enum.GetValues<PetPartRole>())
            groups.Add(body.Parts.Where(p => p.Role == role).Select(p => p.Renderer).ToList());
        groups.Add(solids);
        var shape = PetShape.Of(race)!;
        var expected = PartMeshes(shape, PetMeshes.Of(shape));
        // the shared mesh places parts by their order: a pet built otherwise would be drawn scrambled
        if (!groups.Select(g => g.Select(r => r.Mesh)).Zip(expected).All(pair => pair.First.SequenceEqual(pair.Second)) || groups.Count != expected.Length)
            throw new InvalidOperationException($"The {race}'s parts are not in the order of its merged mesh.");
        PartMerge.Merge(rig.AddComponent<MeshRenderer>(), groups, MergedMesh(race));
    }

    private static GameObject Bone(Engine engine, string name, GameObject parent, Vector3 at)
    {
        var bone = engine.CreateObject(name, parent.Transform);
        bone.Transform.LocalPosition = at;
        return bone;
    }

    private static MeshRenderer Part(PetBody body, GameObject obj, Mesh mesh, PetPartRole role)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.CastsShadow = role != PetPartRole.Fur;
        body.AddPart(renderer, role);
        return renderer;
    }
}
