using Pawland.Game.Content;
using Pawland.Platform.Rendering;
using Pawland.Platform.Resources;

namespace Pawland.Game.World;

/// <summary>The quest giver's own coat: a sunny gold with white patches, so it stands out from every pet on the green.</summary>
public static class QuestGiverLook
{
    private static readonly FurStyle Coat =
        new("quest giver", FurPattern.Patches, Rgba.Hex("#ffd25e"), Rgba.Hex("#fffaf0"), Rgba.Hex("#fff4d6"), 41) { Amount = 0.5f };

    public static void Register(ResourceLibrary resources) =>
        resources.RegisterTexture(Daily_Quest_Giver.TextureResource, () => SurfaceArt.Shared(Daily_Quest_Giver.TextureResource, () => FurTextures.Paint(Coat)));
}
