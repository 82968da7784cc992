/*
 * Builds the two panels from which the player picks an emotion or a command for the pet. Both
 * start hidden, and the HUD's buttons and the panels' own Close buttons call the same handlers,
 * with 0 from the HUD and 1 from Close. Each choice passes its index to the screen and leaves a
 * cool-down fill there, so the loop order fixes which number and which fill belong together.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class TownScreenBuilder
{
    /// <summary>The commands in the order of their numbers, with the label of each caption.</summary>
    private static readonly int[] CommandLabels = [TownLabels.CommandDance, TownLabels.CommandSit, TownLabels.CommandStand, TownLabels.CommandSleep];

    /// <summary>The emotion and command panels, opening beside their buttons in the right-hand column.</summary>
    private void BuildActions(GameObject canvas)
    {
        var emotionPanel = Panel(canvas, TownPanels.EmotionPanel, "EmotionPanel");
        var emotions = kit.Card(emotionPanel, "Emotions", TopRight, new Vector2(-640, 560), new Vector2(720, 580));
        kit.Label(emotions, "Title", Top, new Vector2(0, 70), new Vector2(600, 80), 46, bold: true).Text = t.textsB[92];
        for (int i = 0; i < EmotionArt.Count; i++)
        {
            // A copy for each pass: the lambda would otherwise share the loop variable and send
            // its final value from every button.
            int emotion = i;
            // Four to a row, 160 apart: i = 5 is column 1, row 1, so (-80, 370).
            var at = new Vector2(-240 + (i % 4) * 160, 210 + (i / 4) * 160);
            var button = Button(emotions, "Emotion" + i, -1, Top, at, new Vector2(140, 140), () => screen.Button_Pet_Send_Emotion(emotion),
                kit.Palette.Field, 20, "");
            kit.Image(button.GameObject, "Icon", Center, Vector2.Zero, new Vector2(116, 116), EmotionArt.Picture(i));
            // The HUD's emotions button added its fill first, so emotion i has its fill at i + 1.
            screen.emotionCooldownImages.Add(Cooldown(button));
        }
        Button(emotions, "Close", TownLabels.EmotionsBack, Bottom, new Vector2(0, -65), new Vector2(300, 90), () => screen.Button_Emotion_Panel(1),
            kit.Palette.Leave, 38);

        var commandPanel = Panel(canvas, TownPanels.CommandPanel, "CommandPanel");
        var commands = kit.Card(commandPanel, "Commands", TopRight, new Vector2(-640, 620), new Vector2(720, 500));
        kit.Label(commands, "Title", Top, new Vector2(0, 70), new Vector2(600, 80), 46, bold: true).Text = t.textsB[91];
        for (int i = 0; i < CommandLabels.Length; i++)
        {
            int command = i;
            // Two to a row: i = 3 lands at (160, 315).
            var at = new Vector2(i % 2 == 0 ? -160 : 160, 190 + (i / 2) * 125);
            var button = Button(commands, "Command" + i, CommandLabels[i], Top, at, new Vector2(300, 105), () => screen.Button_Pet_Do_Command(command),
                kit.Palette.TrickButtons[i], 40);
            // Commands take slots 0 to 3 of the array that also holds the chat and attack fills.
            screen.cooldownImages[i] = Cooldown(button);
        }
        Button(commands, "Close", TownLabels.CommandsBack, Bottom, new Vector2(0, -65), new Vector2(300, 90), () => screen.Button_Command_Panel(1),
            kit.Palette.Leave, 38);
    }
}
