/*
 * Loads the home world with a stored fur and hat and gathers wrong sights as text, so one run
 * reports them together. The local function Look does the inspecting: HomeBed calls it through
 * everyFrame while the scene loads and the pet spawns, then the test calls it after each of 200
 * further frames. The list must end empty. Two closing checks make sure that the pet and a stray
 * did become visible, because a world that draws nothing would also leave the list empty.
 */
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.World;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Home;

/// <summary>What the player sees of the pets while the home world comes in: only pets that are dressed.</summary>
public sealed class FirstSightTests
{
    private const int Fur = 5;
    private const int Hat = 3;

    [Fact]
    public void Entering_home_shows_no_pet_before_it_is_dressed_and_no_shop_pet_outside_the_shops()
    {
        var faults = new List<string>();
        // Counts the calls of Look, not engine frames: HomeBed runs its last 1.2 seconds without
        // calling it.
        int frame = 0;
        void Look(HomeBed bed)
        {
            frame++;
            var engine = bed.Engine;
            // A pet may be active yet hidden in the renderer while it is being dressed, so both
            // states have to be checked.
            bool Drawn(GameObject? pet) => pet.Exists() && pet.ActiveInHierarchy && !engine.Rendering.IsHidden(pet.Transform);

            var ui = engine.Objects.FindObjectOfType<Manager_World_UI>();
            // Early in the load there is no world UI and no pet yet, and the pattern skips those
            // frames instead of failing.
            if (ui?.myPet is { } pet && Drawn(pet))
            {
                var fur = PetDressing.BodyOf(pet)?.Material.MainTexture;
                // Compared by identity: the body must carry the very texture object that the
                // resources return for stored fur 5.
                if (!ReferenceEquals(fur, engine.Resources.Texture(PetPaths.Skin(PetRaces.First, Fur))))
                    faults.Add($"frame {frame}: the pet shows in {fur?.Name ?? "no fur"}");
                if (!pet.GetComponent<PetAppearance>()!.hatItem.Exists())
                    faults.Add($"frame {frame}: the pet shows without its hat");
            }
            foreach (var shop in engine.Objects.FindObjectsOfType<ShopCatalogue>())
            {
                if (Drawn(shop.previewPet))
                    faults.Add($"frame {frame}: the {shop.GetType().Name} preview pet shows with no shop open");
            }
            var strays = engine.Objects.FindObjectsOfType<Homeless_Pet>();
            if (ui?.textMeshes[HomeSigns.StrayName] is { Visible: true, Text.Length: > 0 } sign && sign.GameObject.ActiveInHierarchy
                && !strays.Any(s => Drawn(s.GameObject)))
                faults.Add($"frame {frame}: the stray's sign '{sign.Text}' shows with no stray under it");
            foreach (var stray in strays)
            {
                var coat = PetDressing.BodyOf(stray.GameObject)?.Material.MainTexture;
                // Any skin of the stray's own race passes, because the test does not fix which one
                // it gets.
                bool own = Enumerable.Range(0, StraySkins.Count(stray.strayRace))
                    .Any(i => ReferenceEquals(coat, engine.Resources.Texture(StraySkins.Path(stray.strayRace, i)!)));
                if (Drawn(stray.GameObject) && !own)
                    faults.Add($"frame {frame}: a stray shows in {coat?.Name ?? "no coat"} before its own coat");
            }
        }

        using var bed = new HomeBed(PetRaces.First, store =>
        {
            store.SetInt(StoredKeys.Fur(0), Fur);
            store.SetInt(StoredKeys.Worn(ItemCategory.Hat, 0), Hat);
        }, everyFrame: Look);
        // past the shops' preview pets (half a second in) and the strays' outfits (two seconds in)
        for (int i = 0; i < 200; i++)
        {
            bed.Frames(1);
            Look(bed);
        }

        Assert.Empty(faults);
        Assert.False(bed.Engine.Rendering.IsHidden(bed.Pet.Transform), "the pet never showed");
        Assert.Contains(bed.Engine.Objects.FindObjectsOfType<Homeless_Pet>(), s => s.GameObject.ActiveInHierarchy && !bed.Engine.Rendering.IsHidden(s.Transform));
    }
}
