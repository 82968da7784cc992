using Pawland.Game.Core;

namespace Pawland.Game.World;

public sealed partial class Manager_World_Buttons
{
    public const int RewardedVideoReward = 100;

    /// <summary>
    /// Set by the shops: restores and hides the fashion shop's preview pet when a category or a barber tab with
    /// a preview closes. Null until the shops are in the scene.
    /// </summary>
    public Action? hideFashionPreview;

    /// <summary>Set by the shops: restores and hides the VIP store's preview pet when a VIP category closes.</summary>
    public Action? hideVipPreview;

    /// <summary>
    /// The one back action (the on-screen arrow and Escape): closes exactly one window per press, the top one
    /// first. The dialogs, drawn over every window, come first, topmost first, each closed as its own button
    /// closes it (a reward is taken as its button takes it); then the windows, the first that applies.
    /// </summary>
    public void Button_Arrow_Back()
    {
        var ui = hud;
        if (ui is null)
            return;
        bool Shown(int panel) => ui.IsPanelShown(panel);

        if (Shown(HomePanels.BarberResult)) Button_Change_Name_Window_Close();
        else if (Shown(HomePanels.VideoResult))
        {
            ui.ShowPanel(HomePanels.VideoResult, false);
            if (ui.GetText(HomeLabels.VideoResultStatus) == Manager_Corvel_Ads.RewardSuccessText && ui.gameData is { } data)
            {
                data.Earn(RewardedVideoReward);
                ui.RefreshCoinTexts();
            }
        }
        else if (Shown(HomePanels.StrayName)) { }
        else if (Shown(HomePanels.Tame)) { ui.ShowPanel(HomePanels.Main, true); ui.ShowPanel(HomePanels.Tame, false); }
        else if (Shown(HomePanels.Creature)) Button_Cyber_Dog_Reward();
        else if (Shown(HomePanels.QuestReward)) Button_Close_Daily_Quest_Reward_Window();
        else if (Shown(HomePanels.Quest)) Button_Close_Daily_Quest_Window();
        else if (Shown(HomePanels.ShopMessage)) Button_Close_Shop_Warning();
        else if (Shown(HomePanels.ServerChoice)) { ui.ShowPanel(HomePanels.ServerChoice, false); ui.ShowPanel(HomePanels.GoOnline, false); ui.ShowPanel(HomePanels.Places, true); }
        else if (Shown(HomePanels.BarberEyesSecondRace)) { CloseBarberTab(HomePanels.BarberEyesSecondRace); hideFashionPreview?.Invoke(); }
        else if (Shown(HomePanels.BarberSize)) CloseBarberTab(HomePanels.BarberSize);
        else if (Shown(HomePanels.BarberVipPack)) CloseBarberTab(HomePanels.BarberVipPack);
        else if (Shown(HomePanels.BarberNameColor)) CloseBarberTab(HomePanels.BarberNameColor);
        else if (Shown(HomePanels.BarberSkinSecondRace)) { CloseBarberTab(HomePanels.BarberSkinSecondRace); hideFashionPreview?.Invoke(); }
        else if (Shown(HomePanels.BarberSkinFirstRace)) { CloseBarberTab(HomePanels.BarberSkinFirstRace); hideFashionPreview?.Invoke(); }
        else if (Shown(HomePanels.BarberRename)) CloseBarberTab(HomePanels.BarberRename);
        else if (Shown(HomePanels.BarberShop) && Shown(HomePanels.BarberMenu)) CloseToHud(HomePanels.BarberShop);
        else if (Shown(HomePanels.GoOnline)) { ui.ShowPanel(HomePanels.GoOnline, false); ui.ShowPanel(HomePanels.Places, true); }
        else if (AnyShown(HomePanels.VipCategories)) CloseCategory(HomePanels.VipCategories, HomePanels.VipCategoryMenu, ui.vipStoreItems, 0, 3, hideVipPreview);
        else if (Shown(HomePanels.VipStore)) { ui.ShowPanel(HomePanels.Main, true); ui.ShowPanel(HomePanels.VipStore, false); ui.ShowPanel(HomePanels.VipItemView, false); ui.ShowPanel(HomePanels.VipPetChoice, false); ui.RestoreBanner(); }
        else if (Shown(HomePanels.ExperienceStore)) CloseToHud(HomePanels.ExperienceStore);
        else if (Shown(HomePanels.BarberEyesFirstRace)) { CloseBarberTab(HomePanels.BarberEyesFirstRace); hideFashionPreview?.Invoke(); }
        else if (AnyShown(HomePanels.FashionCategories)) CloseCategory(HomePanels.FashionCategories, HomePanels.FashionCategoryMenu, ui.fashionShopItems, 4, 4, hideFashionPreview);
        else if (Shown(HomePanels.FashionShop)) { ui.ShowPanel(HomePanels.Main, true); ui.ShowPanel(HomePanels.FashionShop, false); ui.ShowPanel(HomePanels.FashionItemView, false); ui.ShowPanel(HomePanels.FashionPetChoice, false); ui.RestoreBanner(); }
        else if (Shown(HomePanels.Minigames)) CloseToHud(HomePanels.Minigames);
        else if (Shown(HomePanels.Places)) CloseToHud(HomePanels.Places);
        else if (Shown(HomePanels.Main))
        {
            ui.ShowPanel(HomePanels.Main, false);
            ui.ShowPanel(HomePanels.Places, true);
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
        ui.ShowPanel(HomePanels.BarberMenu, true);
        ShowItem(ui.barberShopItems, 0, false);
        ShowItem(ui.barberShopItems, 1, false);
        ShowItem(ui.barberShopItems, 2, false);
    }

    private void CloseToHud(int panel)
    {
        var ui = hud!;
        ui.ShowPanel(HomePanels.Main, true);
        ui.ShowPanel(panel, false);
        ui.RestoreBanner();
    }

    private static void ShowItem(Platform.Core.GameObject?[] items, int index, bool shown)
    {
        if ((uint)index < (uint)items.Length)
            items[index]?.SetActive(shown);
    }
}
