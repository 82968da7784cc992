using System.Numerics;
using Pawland.Game.Content;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;

namespace Pawland.Game.Pet;

/// <summary>
/// The steps every pet dresser shares: finding attach points and the body, placing an item model on a point
/// or under the pet, and putting a texture on the body material. A missing point, model or texture places
/// nothing and changes nothing.
/// </summary>
public static class PetDressing
{
    /// <summary>Trails hang this far above the pet's origin.</summary>
    public static readonly Vector3 TrailOffset = new(0, 0.3f, 0);

    /// <summary>The attach point of a race below <paramref name="body"/> (see <see cref="PetBones"/> for the order); null for another race or a model without it.</summary>
    public static Transform? FindPoint(Transform body, string? race, int point)
    {
        var paths = PetBones.PathsOf(race);
        return point < paths.Count ? body.Find(paths[point]) : null;
    }

    /// <summary>The pet's body renderer, whether or not the pet is active.</summary>
    public static PetBody? BodyOf(GameObject pet) => pet.GetComponentInChildren<PetBody>(includeInactive: true);

    /// <summary>A copy of the model at the point's position and rotation, as its child; null without a point or a model.</summary>
    public static GameObject? PlaceOn(Engine engine, string path, Transform? point) =>
        point is null ? null : engine.Instantiate(path, point.Position, point.Rotation, point);

    /// <summary>A copy of the model at the pet's position plus <paramref name="offset"/> and its rotation, as its child; null without a model.</summary>
    public static GameObject? PlaceUnder(Engine engine, string path, Transform pet, Vector3 offset) =>
        engine.Instantiate(path, pet.Position + offset, pet.Rotation, pet);

    /// <summary>The particle effect of a placed trail, or null for the no-trail object.</summary>
    public static ParticleEmitter? TrailEffect(GameObject trail) =>
        trail.Name == ItemPaths.NoTrailName ? null : trail.GetComponentInChildren<ParticleEmitter>(includeInactive: true);

    /// <summary>Switches a trail's emission, when the trail has an effect and it is not so already.</summary>
    public static void SetEmitting(ParticleEmitter? trail, bool on)
    {
        if (trail.Exists() && trail.Emitting != on)
            trail.Emitting = on;
    }

    /// <summary>Sets a texture property of the body material from a resource; false (and no change) when either is missing.</summary>
    public static bool SetTexture(Engine engine, PetBody? body, string slot, string path)
    {
        if (body is null || engine.Resources.Texture(path) is not { } texture)
            return false;
        body.Material.SetTexture(slot, texture);
        return true;
    }
}
