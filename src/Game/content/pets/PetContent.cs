using Pawland.Game.Core;
using Pawland.Platform.Resources;

namespace Pawland.Game.Content;

/// <summary>Registers the pets and everything they wear: the one call that puts them in a resource library.</summary>
public static class PetContent
{
    public static readonly IReadOnlyList<string> Races = [PetRaces.First, PetRaces.Second];

    public static void Register(ResourceLibrary resources)
    {
        foreach (var race in Races)
        {
            string name = race;
            resources.RegisterModel(PetPaths.Model(name), engine => PetModel.BuildDressable(engine, name));
            resources.RegisterModel(PetPaths.PreviewModel(name), engine => PetModel.BuildPreview(engine, name));
            for (int i = 0; i < FurCatalog.Of(name).Count; i++)
            {
                int index = i;
                resources.RegisterTexture(PetPaths.Skin(name, index), () => FurTextures.Get(name, index)!);
            }
            for (int i = 0; i < EyeCatalog.Of(name).Count; i++)
            {
                int index = i;
                resources.RegisterTexture(PetPaths.Eyes(name, index), () => EyeTextures.Get(name, index)!);
            }
            resources.RegisterMaterial(PetPaths.Material(name, dressed: false), () => PetMaterials.Make(name, dressed: false));
            resources.RegisterMaterial(PetPaths.Material(name, dressed: true), () => PetMaterials.Make(name, dressed: true));
        }
        ItemContent.Register(resources);
    }

    /// <summary>
    /// Paints every fur, face, clothes and socks texture and builds the pets' meshes (and each race's merged one) now, so that a pet
    /// dressed later does not pause a frame to make them. Safe to run on a worker thread at start-up.
    /// </summary>
    public static void Prepare()
    {
        foreach (var race in Races)
        {
            PetMeshes.Of(PetShape.Of(race)!);
            PetModel.MergedMesh(race);
            for (int i = 0; i < FurCatalog.Of(race).Count; i++)
                FurTextures.Get(race, i);
            for (int i = 0; i < EyeCatalog.Of(race).Count; i++)
                EyeTextures.Get(race, i);
        }
        ItemContent.Prepare();
    }
}
