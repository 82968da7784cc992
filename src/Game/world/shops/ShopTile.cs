using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Game.World;

/// <summary>
/// One item of a shop's grid, kept in step with the shop while it shows: the caption under the icon, a
/// tick on what is worn, a ring on what is picked, and a dimmed icon for what the pet cannot wear yet.
/// </summary>
public sealed class ShopTile : Component
{
    public static readonly Rgba WornColor = Rgba.Hex("#2fb38a");
    public static readonly Rgba PickedColor = Rgba.Hex("#f7a35c");

    public Func<ShopTileLook>? look;
    public UiImage? frame;
    public UiImage? icon;
    public UiText? caption;
    public GameObject? wornBadge;
    public GameObject? lockBadge;

    protected override void LateUpdate()
    {
        if (look is null)
            return;
        var now = look();
        if (caption is not null)
        {
            caption.Text = now.Caption;
            caption.Color = now.CaptionColor;
        }
        if (frame is not null)
        {
            frame.Border = now.Picked || now.Worn ? 6f : 0f;
            frame.BorderColor = now.Picked ? PickedColor : WornColor;
        }
        if (icon is not null)
            icon.Color = now.Locked ? new Rgba(1f, 1f, 1f, 0.4f) : (icon.Color with { A = 1f });
        wornBadge?.SetActive(now.Worn);
        lockBadge?.SetActive(now.Locked);
    }
}
