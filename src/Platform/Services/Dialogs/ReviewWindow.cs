/*
 * Runs a rating prompt from opening to a single answer. A star press goes to Choose, which stores
 * the rating and enables the tick; the tick or the close button then ends in Answer. The window
 * stays up until the receiver of the answer closes it, as HouseDialogs does.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Services.Dialogs;

/// <summary>
/// Our own rating prompt: five stars, a tick that sends the rating (to nobody: it is only reported back) and
/// a close button. The tick works once a star is chosen.
/// </summary>
internal sealed class ReviewWindow : Component
{
    public const string Title = "Enjoying Pawland?";
    public const string Line = "Rate it";
    public const string StarPrefix = "ReviewStar";
    public const string SubmitName = "ReviewSubmit";
    public const string CloseName = "ReviewClose";
    public const int Stars = 5;

    private readonly UiText[] stars = new UiText[Stars];
    private Action<int>? onAnswer;
    private UiButton? submit;

    /// <summary>The chosen number of stars; 0 before a choice.</summary>
    public int Rating { get; private set; }

    public static GameObject Open(Engine engine, int sortOrder, Action<int> onAnswer)
    {
        var root = StandInUi.Canvas(engine, "ReviewPrompt", sortOrder, modal: true);
        var window = root.AddComponent<ReviewWindow>();
        window.onAnswer = onAnswer;
        window.Build(root);
        return root;
    }

    private void Build(GameObject root)
    {
        StandInUi.Dimmer(root, StandInUi.Dim);
        var center = new Vector2(0.5f, 0.5f);
        var card = StandInUi.Panel(root, "ReviewCard", center, Vector2.Zero, new Vector2(1000, 720), StandInUi.Card, 48, shadow: true).GameObject;
        var icon = StandInUi.Panel(card, "Icon", center, new Vector2(0, -240), new Vector2(150, 150), StandInUi.Accent, 75, shadow: true);
        StandInUi.Paw(icon.GameObject, "Paw", center, Vector2.Zero, 104, Rgba.White);
        StandInUi.Label(card, "ReviewTitle", center, new Vector2(0, -110), new Vector2(900, 80), Title, 60, StandInUi.Ink, bold: true);
        StandInUi.Label(card, "ReviewLine", center, new Vector2(0, -40), new Vector2(900, 60), Line, 44, StandInUi.Ink);

        for (int i = 0; i < Stars; i++)
        {
            // The click handler needs its own copy: the passes share one i, so handlers reading it
            // later would all see its final value, 5.
            int value = i + 1;
            // Index 2 is the middle of five, so the centres run from -280 to 280 in steps of 140,
            // leaving 12 between stars 128 wide.
            var star = StandInUi.Node(card, StarPrefix + value, center, new Vector2((i - 2) * 140f, 80), new Vector2(128, 128));
            star.AddComponent<UiButton>().Clicked += () => Choose(value);
            stars[i] = star.AddComponent(new UiText { Text = "☆", FontSize = 112, Color = StandInUi.Gold, Bold = true });
        }

        // Rating is read at the press, so the last chosen star counts.
        submit = StandInUi.Button(card, SubmitName, center, new Vector2(0, 240), new Vector2(320, 112), "✓", StandInUi.Accent, () => Answer(Rating));
        submit.Interactable = false;
        StandInUi.Button(card, CloseName, new Vector2(1, 0), new Vector2(-70, 70), new Vector2(96, 96), "×", StandInUi.Quiet, () => Answer(0));
    }

    private void Choose(int value)
    {
        Rating = value;
        // Choosing 3 fills indexes 0 to 2 and empties 3 and 4, so a lower second choice takes
        // stars back.
        for (int i = 0; i < Stars; i++)
            stars[i].Text = i < value ? "★" : "☆";
        submit!.Interactable = true;
    }

    private void Answer(int rating)
    {
        // The callback is taken out before it runs, so a further press, even during the call,
        // reports nothing.
        var answer = onAnswer;
        onAnswer = null;
        answer?.Invoke(rating);
    }
}
