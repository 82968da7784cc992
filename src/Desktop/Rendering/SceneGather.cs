using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Rendering;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Picks out, once a frame, what the renderer draws from the engine's live lists: visible mesh renderers,
/// world texts, the sun and the lamps, particle emitters, and the ground footprints of shadow casters.
/// Casters that sit close together under one parent (the parts of a pet or a prop) share one footprint, so
/// their shadows do not stack up darker.
/// </summary>
/// <remarks>
/// The lists hold only components of running scenes: a scene still being built is not drawn until it is
/// switched in. Shadow groups follow the object tree: a group is the widest subtree, going up from a caster,
/// whose casters together still fit in <see cref="ShadowGroupWidth"/>; only the casters' ancestors are visited.
/// </remarks>
internal sealed class SceneGather
{
    /// <summary>Casters under one parent within this width (metres) make one shadow.</summary>
    public const float ShadowGroupWidth = 3f;

    private readonly Dictionary<Transform, int> nodeOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<ShadowNode> nodes = new();
    private readonly List<(Transform Owner, BoundingBox Bounds)> casters = new();

    public List<MeshRenderer> Renderers { get; } = new();

    public List<WorldText> Texts { get; } = new();

    /// <summary>World bounds of each shadow: one per caster group.</summary>
    public List<BoundingBox> Shadows { get; } = new();

    /// <summary>The first live directional light of the active scene, or else of the persistent objects.</summary>
    public Light? Sun { get; private set; }

    /// <summary>The enabled point lights (lamps); the renderer picks the nearest of them.</summary>
    public List<Light> PointLights { get; } = new();

    /// <summary>The live particle emitters, in the order they became live.</summary>
    public List<ParticleEmitter> Emitters { get; } = new();

    public void Collect(Engine engine, bool shadows)
    {
        Renderers.Clear();
        Texts.Clear();
        Shadows.Clear();
        PointLights.Clear();
        Emitters.Clear();
        casters.Clear();
        Sun = null;
        var rendering = engine.Rendering;
        foreach (var renderer in rendering.Renderers.Items)
        {
            if (!renderer.IsActiveAndEnabled || !renderer.Visible || renderer.Mesh is not { } mesh || rendering.IsHidden(renderer.Transform))
                continue;
            // a merged part is drawn by its model's renderer, but still casts its own shadow
            if (renderer.DrawnBy is null)
                Renderers.Add(renderer);
            if (shadows && renderer.CastsShadow && !renderer.Overlay)
                casters.Add((renderer.Transform, mesh.Bounds.Transformed(renderer.Transform.WorldMatrix)));
        }
        foreach (var text in rendering.Texts.Items)
        {
            if (text.IsActiveAndEnabled && text.Visible && text.Text.Length > 0 && !rendering.IsHidden(text.Transform))
                Texts.Add(text);
        }
        Light? persistentSun = null;
        foreach (var light in rendering.Lights.Items)
        {
            if (!light.IsActiveAndEnabled)
                continue;
            if (light.Kind == LightKind.Point)
                PointLights.Add(light);
            else if (light.GameObject.Scene == engine.Scenes.Active)
                Sun ??= light;
            else
                persistentSun ??= light;
        }
        Sun ??= persistentSun;
        foreach (var emitter in engine.Effects.Emitters.Items)
        {
            if (emitter.IsActiveAndEnabled && !rendering.IsHidden(emitter.Transform))
                Emitters.Add(emitter);
        }
        if (casters.Count > 0)
            GroupShadows();
    }

    private void GroupShadows()
    {
        nodeOf.Clear();
        nodes.Clear();
        // every ancestor of a caster learns the bounds of all the casters below it
        foreach (var (owner, bounds) in casters)
        {
            for (var at = owner; at is not null; at = at.Parent)
                Grow(at, bounds);
        }
        foreach (var (owner, bounds) in casters)
        {
            if (!Fits(nodes[nodeOf[owner]].Bounds))
            {
                // too wide to be one thing with its own children: this part keeps its own shadow
                Shadows.Add(bounds);
                continue;
            }
            var group = owner;
            while (group.Parent is { } parent && Fits(nodes[nodeOf[parent]].Bounds))
                group = parent;
            int index = nodeOf[group];
            var node = nodes[index];
            if (node.Shown)
                continue;
            nodes[index] = node with { Shown = true };
            Shadows.Add(node.Bounds);
        }
    }

    private void Grow(Transform at, BoundingBox bounds)
    {
        if (nodeOf.TryGetValue(at, out int index))
        {
            nodes[index] = new ShadowNode(nodes[index].Bounds.Union(bounds), false);
            return;
        }
        nodeOf[at] = nodes.Count;
        nodes.Add(new ShadowNode(bounds, false));
    }

    private static bool Fits(BoundingBox bounds) => MathF.Max(bounds.Size.X, bounds.Size.Z) <= ShadowGroupWidth;

    private readonly record struct ShadowNode(BoundingBox Bounds, bool Shown);
}
