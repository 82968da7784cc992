using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Walks the loaded scenes once a frame and picks out what the renderer draws: visible mesh renderers, world
/// texts, the sun and the lamps, particle emitters, and the ground footprints of shadow casters. Casters that sit close together under one
/// parent (the parts of a pet or a prop) share one footprint, so their shadows do not stack up darker.
/// </summary>
internal sealed class SceneGather
{
    /// <summary>Casters under one parent within this width (metres) make one shadow.</summary>
    public const float ShadowGroupWidth = 3f;

    private readonly List<BoundingBox> pending = new();

    public List<MeshRenderer> Renderers { get; } = new();

    public List<WorldText> Texts { get; } = new();

    /// <summary>World bounds of each shadow: one per caster group.</summary>
    public List<BoundingBox> Shadows { get; } = new();

    public Light? Sun { get; private set; }

    /// <summary>The enabled point lights (lamps); the renderer picks the nearest of them.</summary>
    public List<Light> PointLights { get; } = new();

    /// <summary>The live particle emitters, in the order of the scene.</summary>
    public List<ParticleEmitter> Emitters { get; } = new();

    public void Collect(Engine engine, bool shadows)
    {
        Renderers.Clear();
        Texts.Clear();
        Shadows.Clear();
        PointLights.Clear();
        Emitters.Clear();
        Sun = null;
        // the running scenes only: a scene still being built is not drawn until it is switched in
        VisitRoots(engine.Scenes.Active, shadows);
        VisitRoots(engine.Scenes.Persistent, shadows);
    }

    private void VisitRoots(Scene scene, bool shadows)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            if (Visit(roots[i], shadows) is { } group)
                Shadows.Add(group);
        }
    }

    /// <summary>The object's caster bounds still waiting to be grouped with its siblings, or null.</summary>
    private BoundingBox? Visit(GameObject obj, bool shadows)
    {
        if (!obj.ActiveInHierarchy)
            return null;
        int start = pending.Count;
        var components = obj.Components;
        for (int c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case MeshRenderer { IsActiveAndEnabled: true, Visible: true, Mesh: not null } renderer:
                    Renderers.Add(renderer);
                    if (shadows && renderer.CastsShadow && !renderer.Overlay)
                        pending.Add(renderer.Mesh.Bounds.Transformed(obj.Transform.WorldMatrix));
                    break;
                case WorldText { IsActiveAndEnabled: true, Visible: true } text when text.Text.Length > 0:
                    Texts.Add(text);
                    break;
                case ParticleEmitter { IsActiveAndEnabled: true } emitter:
                    Emitters.Add(emitter);
                    break;
                case Light { IsActiveAndEnabled: true, Kind: LightKind.Point } lamp:
                    PointLights.Add(lamp);
                    break;
                case Light { IsActiveAndEnabled: true } light:
                    Sun ??= light;
                    break;
            }
        }
        var transform = obj.Transform;
        for (int c = 0; c < transform.ChildCount; c++)
        {
            if (Visit(transform.GetChild(c).GameObject, shadows) is { } group)
                pending.Add(group);
        }
        if (pending.Count == start)
            return null;

        var merged = pending[start];
        for (int i = start + 1; i < pending.Count; i++)
            merged = new BoundingBox(System.Numerics.Vector3.Min(merged.Min, pending[i].Min), System.Numerics.Vector3.Max(merged.Max, pending[i].Max));
        if (MathF.Max(merged.Size.X, merged.Size.Z) <= ShadowGroupWidth)
        {
            pending.RemoveRange(start, pending.Count - start);
            return merged;
        }
        // too wide to be one thing: each part that was still small keeps its own shadow
        for (int i = start; i < pending.Count; i++)
            Shadows.Add(pending[i]);
        pending.RemoveRange(start, pending.Count - start);
        return null;
    }
}
