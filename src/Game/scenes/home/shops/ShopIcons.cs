using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>
/// The shops' icons, each drawn once from the item itself: a model photographed by the renderer, a
/// texture or a skin shown on the pet, a trail by its own sparkle. Item 0 (the plain look) shows the bare pet.
/// </summary>
internal sealed class ShopIcons(Engine engine, string race)
{
    public const int Size = 128;

    /// <summary>The lids are left out of an eye picture, so that no blink pose hides the eyes on sale.</summary>
    private const string EyelidsName = "Lids";

    /// <summary>The icon of an item, with the tint its image is drawn in.</summary>
    public (Texture? Texture, Rgba Tint) Item(ItemCategory category, int index)
    {
        if (index == 0)
            return (Pet("plain", _ => { }), Rgba.White);
        switch (category)
        {
            case ItemCategory.Trail:
                return Trail(index);
            case ItemCategory.Clothes:
            case ItemCategory.Socks:
                string slot = category == ItemCategory.Clothes ? PetTextureSlots.Clothes : PetTextureSlots.Socks;
                string path = ItemPaths.Path(category, index);
                return (Pet(category + "." + index, body => Dress(body, slot, path)), Rgba.White);
            default:
                string model = ItemPaths.Path(category, index);
                float yaw = category == ItemCategory.Vehicle ? 35f : category == ItemCategory.Wings ? 160f : 25f;
                return (engine.Services.Icons.Request(model, Size, e => e.Instantiate(model, Vector3.Zero, Quaternion.Identity), yaw, 18f), Rgba.White);
        }
    }

    public Texture? Skin(int index) => Pet("skin." + index, body => Dress(body, PetTextureSlots.Skin, PetPaths.Skin(race, index)));

    /// <summary>Eyes show on the face: only the head is drawn, so the picture frames it close.</summary>
    public Texture? Eyes(int index) => Pet("eyes." + index, body => Dress(body, PetTextureSlots.Eyes, PetPaths.Eyes(race, index)), yaw: 0f, headOnly: true);

    private Texture? Pet(string what, Action<PetBody> dress, float yaw = 28f, bool headOnly = false)
    {
        if (!PetRaces.IsRace(race))
            return null;
        string key = "pet." + race + "." + what;
        return engine.Services.Icons.Request(key, Size, e =>
        {
            var pet = e.Instantiate(PetPaths.PreviewModel(race), Vector3.Zero, Quaternion.Identity);
            if (pet is not null && PetDressing.BodyOf(pet) is { } body)
            {
                dress(body);
                body.Refresh();
                if (headOnly && pet.Transform.FindDeep(PetBones.Head) is { } head)
                {
                    // the renderer that draws the merged parts stays on: it leaves out the parts hidden here
                    foreach (var part in pet.GetComponentsInChildren<MeshRenderer>())
                        part.Visible = part.Parts is not null || ((part.Transform == head || part.Transform.IsChildOf(head)) && part.GameObject.Name != EyelidsName);
                }
            }
            return pet;
        }, yaw, 12f);
    }

    private void Dress(PetBody body, string slot, string path)
    {
        if (engine.Resources.Texture(path) is { } texture)
            body.Material.SetTexture(slot, texture);
    }

    /// <summary>A trail has no shape to photograph: its icon is its particle's sprite in its colour.</summary>
    private (Texture?, Rgba) Trail(int index)
    {
        var trail = engine.Instantiate(ItemPaths.Path(ItemCategory.Trail, index), Vector3.Zero, Quaternion.Identity);
        if (trail is null)
            return (null, Rgba.White);
        var emitter = trail.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        var look = (emitter?.Sprite, emitter?.StartColor.WithAlpha(1f) ?? Rgba.White);
        engine.DestroyImmediate(trail);
        return look;
    }
}
