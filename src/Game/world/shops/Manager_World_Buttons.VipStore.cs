/*
 * Lets the player preview items and wear them by VIP points, without spending coins or recording
 * ownership. Choosing a pet sets the dress target, opening a category sets openCategory, and a
 * pick stores the item in selected and shows its requirement. Equipping reads that state back and
 * passes it to Wear, so it acts on the last category opened, not the last item clicked.
 */
using Pawland.Game.Core;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>
/// The VIP store: the same eight kinds of item, worn for free once the VIP points reach the item's
/// requirement. It writes the same worn items as the fashion shop, so the two replace each other.
/// </summary>
public sealed partial class Manager_World_Buttons
{
    /// <summary>The vehicle whose particles shrink with its preview.</summary>
    public const int SparklingVehicle = 17;

    public void Button_VIP_Store_Choose_Pet(int vip_Pet_Num) => ChoosePet(vip_Pet_Num, 52, 53, Vip);

    public void Button_VIP_Store(int vipNum)
    {
        if (Vip is not { } catalogue)
            return;
        // OpenCategory returns null for vehicles; keeping the earlier dresser lets
        // RestoreVipPreview still reset what the pet tried on.
        vipPreview = OpenCategory(catalogue, vipNum, HomePanels.VipCategories, 19) ?? vipPreview;
        ShowElement(hud?.vipStoreItems, 1, true);
    }

    public void Button_VIP_Store_Hat(int vipHatNum) => PickVipItem(0, vipHatNum);

    public void Button_VIP_Store_Glasses(int vipGlassesNum) => PickVipItem(1, vipGlassesNum);

    public void Button_VIP_Store_Wings(int vipWingsNum) => PickVipItem(2, vipWingsNum);

    public void Button_VIP_Store_Trails(int vipTrailNum) => PickVipItem(3, vipTrailNum);

    /// <summary>
    /// Collar is 4 and cloth 5 here, the reverse of the fashion shop, so these numbers must index
    /// ShopCategories.Vip.
    /// </summary>
    public void Button_VIP_Store_Collar(int vipCollarNum) => PickVipItem(4, vipCollarNum);

    public void Button_VIP_Store_Cloth(int vipClothNum) => PickVipItem(5, vipClothNum);

    public void Button_VIP_Store_Socks(int vipSocksNum) => PickVipItem(6, vipSocksNum);

    public void Button_VIP_Store_Vehicle(int vipVehicleNum)
    {
        var catalogue = Vip;
        if (catalogue is null)
            return;
        catalogue.ShowVehicle(vipVehicleNum);
        // ShowVehicle leaves previewVehicle null when there is no stand or the model is not made,
        // hence the existence check.
        if (vipVehicleNum == SparklingVehicle && catalogue.previewVehicle.Exists()
            && catalogue.previewVehicle.GetComponentInChildren<Platform.Effects.ParticleEmitter>(includeInactive: true) is { } sparkles)
            sparkles.Transform.LocalScale = new System.Numerics.Vector3(ShopCatalogue.VehiclePreviewScale);
        catalogue.selected[ShopCategories.Vehicle] = vipVehicleNum;
        ShowVipDetails(ShopCategories.Vehicle, vipVehicleNum);
    }

    public void Button_VIP_Store_Equip()
    {
        var catalogue = Vip;
        if (catalogue is null || !ShopCategories.IsCategory(catalogue.openCategory))
            return;
        int c = catalogue.openCategory;
        int i = catalogue.selected[c];
        if (MayWearVip(catalogue, c, i))
            Wear(ShopCategories.Vip[c], i, catalogue.worldPet);
        else
            ShowShopMessage(Engine.Texts().textsB[57]);
    }

    /// <summary>Enough VIP points for the item; an item the store does not hold (requirement below 0) is never worn here.</summary>
    private bool MayWearVip(VIP_Store_Catalogue catalogue, int c, int i)
    {
        // The bounds are checked here because At would turn a missing entry into 0, which a player
        // with no points meets. A requirement of -1 is refused whatever the points; one of 50
        // refuses 49 and accepts 50.
        var points = catalogue.requiredVipPoints[c];
        if (points is null || (uint)i >= (uint)points.Length || points[i] < 0)
            return false;
        return (Data?.vipPoints ?? 0) >= points[i];
    }

    private void PickVipItem(int c, int i)
    {
        var catalogue = Vip;
        if (catalogue is null)
            return;
        // The cached dresser may have been destroyed, so the catalogue's current one is the
        // fallback. With neither, the pick is still recorded and can be equipped.
        var preview = vipPreview.Exists() ? vipPreview : catalogue.Preview;
        if (preview is not null)
            Preview(preview, ShopCategories.Vip[c], i);
        catalogue.selected[c] = i;
        ShowVipDetails(c, i);
    }

    private void ShowVipDetails(int c, int i)
    {
        // Both callers have already returned when Vip is null.
        var catalogue = Vip!;
        int required = At(catalogue.requiredVipPoints[c], i);
        ShowElement(hud?.vipStoreItems, 0, true);
        hud?.SetText(HomeLabels.VipRequirement, Engine.Texts().textsB[55] + Number(required));
        if (hud?.texts[HomeLabels.VipStorePoints] is { } pointsLabel)
            pointsLabel.Color = (Data?.vipPoints ?? 0) < required ? TooLow : Enough;
        ShowElement(hud?.vipStoreItems, 2, true);
    }
}
