using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class TownScreenBuilder
{
    /// <summary>
    /// A fainted pet's screen: each camera's tint over the world (the one in use shows), and the death panel
    /// under the banner with the message, the countdown and the revive button, which waits for the countdown.
    /// </summary>
    private void BuildDeath(GameObject canvas)
    {
        var overlays = kit.Canvas("DeathOverlay", sortOrder: -1);
        foreach (var tag in (ReadOnlySpan<string>)[GameTags.FirstCamera, GameTags.SecondCamera])
        {
            var overlay = engine.CreateObject("Overlay" + tag, overlays.Transform);
            overlay.AddComponent<UiRect>().Stretch();
            var image = overlay.AddComponent(new UiImage { Texture = DeathTint.Picture, Enabled = false });
            if (engine.Objects.FindWithTag(tag)?.GetComponent<Online_Camera_Follow>() is { } camera)
                camera.deathOverlay = image;
        }

        var panel = Panel(canvas, TownPanels.DeathPanel, "DeathPanel");
        // above the middle, where the camera holds the pet, and under the banner
        var card = kit.Card(panel, "Card", Top, new Vector2(0, 310), new Vector2(820, 340));
        Label(TownLabels.DeathMessage, card, "Message", Top, new Vector2(0, 55), new Vector2(740, 64), 42, bold: true);
        kit.Label(card, "Hint", Top, new Vector2(0, 108), new Vector2(740, 46), 30).Text = t.textsC[TownTexts.DeathHint];
        var countdown = Label(TownLabels.ReviveCountdown, card, "Countdown", Top, new Vector2(0, 170), new Vector2(740, 76), 56, bold: true);
        countdown.Color = kit.Palette.Accent;
        countdown.MinFontSize = 30;
        var revive = Button(card, "Revive", TownLabels.ReviveCaption, Bottom, new Vector2(0, -55), new Vector2(380, 92), screen.Button_Rise_From_The_Dead,
            kit.Palette.Revive, 44);
        revive.Interactable = false;
        screen.reviveButton = revive;
    }
}
