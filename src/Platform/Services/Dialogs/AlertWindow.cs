/*
 * Draws an alert on a modal canvas of its own and reports which button was pressed, but neither
 * runs that button's action nor closes the window: HouseDialogs keeps the returned root, closes it
 * on a press and then runs the action.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Services.Dialogs;

/// <summary>Builds an alert: a title, a message and one or two buttons side by side, over a dimmed window.</summary>
internal static class AlertWindow
{
    public static readonly Vector2 CardSize = new(1080, 600);
    private static readonly Vector2 ButtonSize = new(420, 112);

    public static GameObject Open(Engine engine, DialogRequest request, int sortOrder, Action<DialogButton> onPressed)
    {
        var root = StandInUi.Canvas(engine, "Alert", sortOrder, modal: true);
        StandInUi.Dimmer(root, StandInUi.Dim);
        var center = new Vector2(0.5f, 0.5f);
        var card = StandInUi.Panel(root, "AlertCard", center, Vector2.Zero, CardSize, StandInUi.Card, 48, shadow: true).GameObject;
        StandInUi.Label(card, "AlertTitle", center, new Vector2(0, -200), new Vector2(960, 90), request.Title, 60, StandInUi.Ink, bold: true);
        StandInUi.Label(card, "AlertMessage", center, new Vector2(0, -20), new Vector2(960, 240), request.Message, 44, StandInUi.Ink);

        int count = request.Buttons.Count;
        for (int i = 0; i < count; i++)
        {
            var button = request.Buttons[i];
            // A lone button sits in the middle. Of two, 420 wide at -240 and 240, the first spans
            // -450 to -30 and the second 30 to 450, inside the card's half width of 540; a third
            // would land on the second.
            float x = count == 1 ? 0f : (i == 0 ? -240f : 240f);
            var color = i == 0 ? StandInUi.Accent : StandInUi.Quiet;
            StandInUi.Button(card, button.ObjectName, center, new Vector2(x, 190), ButtonSize, button.Caption, color, () => onPressed(button));
        }
        return root;
    }
}
