/*
 * Fills the experience store's window with a coin chip and two columns of buttons, each sending
 * its pack number to Button_Buy_Exp; prices are written once from the packs given, and a missing
 * one shows as 0.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

/// <summary>The experience store's six packs: each button shows the experience it gives and its price.</summary>
internal sealed partial class ShopsBuilder
{
    private void BuildExperienceStore(ExperiencePacks packs)
    {
        var card = CardOf(HomePanels.ExperienceStore);
        CoinChip(card);
        for (int k = 0; k < 6; k++)
        {
            int pack = k;
            // Pack 3 is in the right column, second row: (165, 480).
            var at = new Vector2((k % 2 - 0.5f) * 330f, 330f + (k / 2) * 150f);
            var (button, label) = kit.Button(card, "Pack" + k, Top, at, new Vector2(310, 134), () => buttons.Button_Buy_Exp(pack), kit.Palette.ExperiencePacks[k], 44);
            label.Text = engine.Texts().textsB[36 + k];
            // The bottom margin of 52 is where the price label ends: centred 30 up and 44 high.
            label.GameObject.GetComponent<UiRect>()!.Stretch(16, 6, 16, 52);
            var price = kit.Label(button.GameObject, "Price", Bottom, new Vector2(0, -30), new Vector2(280, 44), 32, bold: true);
            price.Text = Price(At(packs.Prices, k));
            price.Color = kit.Palette.PriceOnButton;
        }
    }
}
