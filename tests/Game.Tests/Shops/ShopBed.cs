using System.Text.Json.Nodes;
using Pawland.Game.Core;
using Pawland.Game.Tests.Home;
using Pawland.Game.World;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Shops;

/// <summary>
/// The home world headless with a pet of the given level, coins and VIP points saved to disk, and the
/// shops' catalogues stocked from the program's catalogue file. <see cref="Disk"/> reads the save file as a
/// restarted game would, to see what a hard stop at that moment would keep.
/// </summary>
internal sealed class ShopBed : IDisposable
{
    public ShopBed(int coins = 0, int level = 5, int vipPoints = 0, string race = PetRaces.First, Action<SettingsStore>? slot = null)
    {
        Home = new HomeBed(race, store =>
        {
            store.SetInt(StoredKeys.Level(0), level);
            slot?.Invoke(store);
        });
        Data.coins = coins;
        Data.vipPoints = vipPoints;
        Data.SaveCurrency();
    }

    public HomeBed Home { get; }

    public Manager_GameData Data => Home.Data;

    public Manager_World_UI Ui => Home.Ui;

    public Manager_World_Buttons Buttons => Home.Buttons;

    public SettingsStore Store => Home.Host.Store;

    public Fashion_Shop_Catalogue Fashion => Buttons.fashionCatalogue!;

    public VIP_Store_Catalogue Vip => Buttons.vipCatalogue!;

    public Barber_Shop_Catalogue Barber => Buttons.barberCatalogue!;

    public bool Shown(int panel) => Ui.IsPanelShown(panel);

    public string Message => Shown(HomePanels.ShopMessage) ? Ui.GetText(HomeLabels.ShopMessage) : "";

    public string BarberResult => Shown(HomePanels.BarberResult) ? Ui.GetText(HomeLabels.BarberResult) : "";

    public int Worn(ItemCategory category) => Store.GetInt(StoredKeys.Worn(category, 0));

    /// <summary>The save file as it is on disk now.</summary>
    public SettingsStore Disk() => SettingsStore.Open(Store.FilePath);

    public static int CoinsOn(SettingsStore disk) =>
        JsonNode.Parse(disk.GetString(StoredKeys.Currency, "{}"))?["coins"]?.GetValue<int>() ?? 0;

    public void Frames(int count = 1) => Home.Frames(count);

    public void Seconds(float seconds) => Home.Seconds(seconds);

    public void Dispose() => Home.Dispose();
}
