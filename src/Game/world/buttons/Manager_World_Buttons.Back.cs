using Pawland.Game.Core;

namespace Pawland.Game.World;

public sealed partial class Manager_World_Buttons
{
    public const int RewardedVideoReward = 100;

    private static readonly int[] VipCategories = [20, 21, 22, 23, 32, 33, 34, 45];
    private static readonly int[] FashionCategories = [7, 8, 9, 10, 27, 29, 31, 42];

    /// <summary>
    /// Set by the shops: restores and hides the fashion shop's preview pet when a category or a barber tab with
    /// a preview closes. Null until the shops are in the scene.
    /// </summary>
    public Action? hideFashionPreview;

    /// <summary>Set by the shops: restores and hides the VIP store's preview pet when a VIP category closes.</summary>
    public Action? hideVipPreview;

    /// <summary>The one back action (the on-screen arrow and Escape): closes exactly one window per press, the first that applies.</summary>
    public void Button_Arrow_Back()
    {
        var ui = hud;
        if (ui is null)
            return;
        bool Shown(int panel) => ui.IsPanelShown(panel);

        if (Shown(56))
        {
            ui.ShowPanel(56, false);
            if (ui.GetText(Core.IRewardPanel.StatusLabel) == Manager_Corvel_Ads.RewardSuccessText && ui.gameData is { } data)
            {
                data.AddCoins(RewardedVideoReward);
                data.SaveCurrency();
                ui.RefreshCoinTexts();
            }
        }
        else if (Shown(55)) { CloseBarberTab(55); hideFashionPreview?.Invoke(); }
        else if (Shown(54)) CloseBarberTab(54);
        else if (Shown(48)) { }
        else if (Shown(47)) { ui.ShowPanel(0, true); ui.ShowPanel(47, false); }
        else if (Shown(46)) CloseBarberTab(46);
        else if (Shown(44)) CloseBarberTab(44);
        else if (Shown(41)) { CloseBarberTab(41); hideFashionPreview?.Invoke(); }
        else if (Shown(40)) { CloseBarberTab(40); hideFashionPreview?.Invoke(); }
        else if (Shown(38)) CloseBarberTab(38);
        else if (Shown(36) && Shown(37)) CloseToHud(36);
        else if (Shown(35)) { ui.ShowPanel(35, false); ui.ShowPanel(28, false); ui.ShowPanel(1, true); }
        else if (Shown(28)) { ui.ShowPanel(28, false); ui.ShowPanel(1, true); }
        else if (AnyShown(VipCategories)) CloseCategory(VipCategories, 19, ui.vipStoreItems, 0, 3, hideVipPreview);
        else if (Shown(18)) { ui.ShowPanel(0, true); ui.ShowPanel(18, false); ui.ShowPanel(52, false); ui.ShowPanel(53, false); ui.RestoreBanner(); }
        else if (Shown(14)) Button_Close_Daily_Quest_Window();
        else if (Shown(13)) Button_Close_Shop_Warning();
        else if (Shown(12)) CloseToHud(12);
        else if (Shown(11)) { CloseBarberTab(11); hideFashionPreview?.Invoke(); }
        else if (AnyShown(FashionCategories)) CloseCategory(FashionCategories, 6, ui.fashionShopItems, 4, 4, hideFashionPreview);
        else if (Shown(5)) { ui.ShowPanel(0, true); ui.ShowPanel(5, false); ui.ShowPanel(50, false); ui.ShowPanel(51, false); ui.RestoreBanner(); }
        else if (Shown(4)) CloseToHud(4);
        else if (Shown(1)) CloseToHud(1);
        else if (Shown(0))
        {
            ui.ShowPanel(0, false);
            ui.ShowPanel(1, true);
            ui.ShowBannerFrame(false);
            ui.adsManager?.HideBanner();
        }

        bool AnyShown(int[] list)
        {
            foreach (int panel in list)
            {
                if (Shown(panel))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Back from a shop's category: the preview pet restored and hidden, the category menu shown, the item elements hidden.</summary>
    private void CloseCategory(int[] categories, int menu, Platform.Core.GameObject?[] items, int viewItem, int itemCount, Action? hidePreview)
    {
        var ui = hud!;
        hidePreview?.Invoke();
        ShowItem(items, viewItem, false);
        ui.ShowPanel(menu, true);
        foreach (int panel in categories)
            ui.ShowPanel(panel, false);
        for (int i = 0; i < itemCount; i++)
            ShowItem(items, i, false);
    }

    private void CloseBarberTab(int tab)
    {
        var ui = hud!;
        ui.ShowPanel(tab, false);
        ui.ShowPanel(37, true);
        ShowItem(ui.barberShopItems, 0, false);
        ShowItem(ui.barberShopItems, 1, false);
        ShowItem(ui.barberShopItems, 2, false);
    }

    private void CloseToHud(int panel)
    {
        var ui = hud!;
        ui.ShowPanel(0, true);
        ui.ShowPanel(panel, false);
        ui.RestoreBanner();
    }

    private static void ShowItem(Platform.Core.GameObject?[] items, int index, bool shown)
    {
        if ((uint)index < (uint)items.Length)
            items[index]?.SetActive(shown);
    }
}
