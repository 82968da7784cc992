namespace Pawland.Game.World;

public sealed partial class Manager_World_Buttons
{
    /// <summary>The places menu's fashion-shop entry: the entrance, with the item view or the pet choice.</summary>
    public void Button_Fashion_Shop_Open() => OpenShop(5, 50, 51);

    /// <summary>The places menu's VIP-store entry.</summary>
    public void Button_VIP_Store_Open() => OpenShop(18, 52, 53);

    /// <summary>The places menu's experience-store entry; the banner hides while it is open, and so does the menu it was chosen from.</summary>
    public void Button_Exp_Store()
    {
        hud?.ShowPanel(12, true);
        hud?.ShowPanel(Manager_World_UI.PanelPlaces, false);
        hud?.ShowBannerFrame(false);
        hud?.adsManager?.HideBanner();
    }

    private void OpenShop(int entrance, int itemView, int petChoice)
    {
        hud?.ShowShopEntrance(entrance, itemView, petChoice);
        hud?.ShowPanel(Manager_World_UI.PanelPlaces, false);
    }
}
