namespace Pawland.Game.World;

public sealed partial class Manager_World_Buttons
{
    /// <summary>The places menu's fashion-shop entry: the entrance, with the item view or the pet choice.</summary>
    public void Button_Fashion_Shop_Open() => OpenShop(HomePanels.FashionShop, HomePanels.FashionItemView, HomePanels.FashionPetChoice);

    /// <summary>The places menu's VIP-store entry.</summary>
    public void Button_VIP_Store_Open() => OpenShop(HomePanels.VipStore, HomePanels.VipItemView, HomePanels.VipPetChoice);

    /// <summary>The places menu's experience-store entry; the banner hides while it is open, and so does the menu it was chosen from.</summary>
    public void Button_Exp_Store()
    {
        hud?.ShowPanel(HomePanels.ExperienceStore, true);
        hud?.ShowPanel(HomePanels.Places, false);
        hud?.ShowBannerFrame(false);
        hud?.adsManager?.HideBanner();
    }

    private void OpenShop(int entrance, int itemView, int petChoice)
    {
        hud?.ShowShopEntrance(entrance, itemView, petChoice);
        hud?.ShowPanel(HomePanels.Places, false);
    }
}
