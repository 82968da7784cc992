/*
 * Sells one experience pack for coins: the wallet takes the price and runs the experience write as
 * its grant, then the level text and experience bar are refreshed.
 */
using Pawland.Game.Core;

namespace Pawland.Game.World;

/// <summary>The experience store: six packs of experience for coins, one point for two coins.</summary>
public sealed partial class Manager_World_Buttons
{
    public void Button_Buy_Exp(int expAmount)
    {
        // At the top level nothing is sold, and no message or refresh follows.
        if (Engine.Store.Get(StoredKeys.Level(Slot)) > Manager_GameData.MaxLevel - 1)
            return;
        // The unsigned casts make a negative index huge, so one comparison rejects both ends.
        if ((uint)expAmount < (uint)expPrices.Length && (uint)expAmount < (uint)expAmounts.Length && Data is { } data)
        {
            int price = expPrices[expAmount];
            float amount = expAmounts[expAmount];
            if (!data.TryPay(price, () => data.WriteExperience(amount)))
            {
                ShowShopMessage(Engine.Texts().textsB[4]);
            }
            else
            {
                hud?.SetText(HomeLabels.Coins, Number(data.coins));
                Purchased?.Invoke(price);
            }
        }
        hud?.RefreshLevelText();
        hud?.RefreshExperienceBar();
    }
}
