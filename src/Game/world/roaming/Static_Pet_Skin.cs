using System.Globalization;
using Pawland.Game.Content;
using Pawland.Game.Pet;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>A pet model standing still in the scene, in a fixed skin: kind 1 from the first placed set, kind 0 from the second; any other kind keeps its own.</summary>
public sealed class Static_Pet_Skin : Component
{
    public int skinKind;
    public int skinNumber;

    protected override void Start()
    {
        string? prefix = skinKind switch { 1 => StraySkins.FirstPlacedPrefix, 0 => StraySkins.SecondPlacedPrefix, _ => null };
        if (prefix is not null)
            PetDressing.SetTexture(Engine, PetDressing.BodyOf(GameObject), PetTextureSlots.Skin, prefix + skinNumber.ToString(CultureInfo.InvariantCulture));
    }
}
