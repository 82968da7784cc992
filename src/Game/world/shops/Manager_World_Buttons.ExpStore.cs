using Pawland.Game.Core;

namespace Pawland.Game.World;

/// <summary>The experience store: six packs of experience for coins, one point for two coins.</summary>
public sealed partial class Manager_World_Buttons
{
    /// <summary>The packs' prices as the store sets them when it starts; the window's captions are laid out from these.</summary>
    public static readonly IReadOnlyList<int> ExpPackPrices = [400, 1200, 2000, 4000, 12000, 20000];

    public void Button_Buy_Exp(int expAmount)
    {
        if (Engine.Store.Get(StoredKeys.Level(Slot)) > Manager_GameData.MaxLevel - 1)
            return;
        if ((uint)expAmount < (uint)expPrices.Length && (uint)expAmount < (uint)expAmounts.Length && Data is { } data)
        {
            int price = expPrices[expAmount];
            if (data.coins < price || price < 1)
            {
                ShowShopMessage(Engine.Texts().textsB[4]);
            }
            else
            {
                // the spent coins are written first and saved together with the experience, by its one save
                data.SpendCoins(price);
                data.WriteCurrency();
                data.AddExperience(expAmounts[expAmount]);
                hud?.SetText(HomeLabels.Coins, Number(data.coins));
                Purchased?.Invoke(price);
            }
        }
        hud?.RefreshLevelText();
        hud?.RefreshExperienceBar();
    }
}
