using Pawland.Platform.Core;

namespace Pawland.Platform.Services.Dialogs;

/// <summary>
/// Alerts and the review prompt as modal windows drawn by the engine, above everything (adverts too). One
/// window at a time takes the pointer; later requests wait in order. A script or the headless host answers
/// by pressing the buttons by name: <see cref="AlertButtonName"/>, <see cref="AlertCancelName"/>, the
/// review prompt's "ReviewStar1".."ReviewStar5", "ReviewSubmit" and "ReviewClose".
/// </summary>
public sealed class HouseDialogs(Engine engine) : INativeDialogs
{
    public const int SortOrder = 2000;
    public const string AlertButtonName = "AlertButton";
    public const string AlertCancelName = "AlertCancel";

    private readonly LinkedList<DialogRequest> waiting = new();
    private GameObject? current;
    private bool reviewShown;

    public bool IsShowing => current.Exists();

    /// <summary>Requests waiting behind the window on screen.</summary>
    public int WaitingCount => waiting.Count;

    /// <summary>Every review request of this run, shown or not.</summary>
    public int ReviewRequests { get; private set; }

    /// <summary>The stars of the last answered review prompt: 0 when closed without a rating; null before one.</summary>
    public int? LastRating { get; private set; }

    public void ShowAlert(string title, string message, string button, Action? onClosed = null) =>
        Enqueue(new DialogRequest(title, message, [new DialogButton(button, AlertButtonName, onClosed)]), first: false);

    public void ShowAlert(string title, string message, string okButton, Action? onOk, string cancelButton, Action? onCancel) =>
        Enqueue(new DialogRequest(title, message,
            [new DialogButton(okButton, AlertButtonName, onOk), new DialogButton(cancelButton, AlertCancelName, onCancel)]), first: false);

    public void RequestReview(bool immediate)
    {
        ReviewRequests++;
        if (reviewShown)
            return;
        reviewShown = true;
        Enqueue(DialogRequest.Review, first: immediate);
    }

    private void Enqueue(DialogRequest request, bool first)
    {
        if (first)
            waiting.AddFirst(request);
        else
            waiting.AddLast(request);
        ShowNext();
    }

    private void ShowNext()
    {
        if (current.Exists() || waiting.First is not { } next)
            return;
        waiting.RemoveFirst();
        var request = next.Value;
        current = request.IsReview
            ? ReviewWindow.Open(engine, SortOrder, rating => Answer(() => Rated(rating)))
            : AlertWindow.Open(engine, request, SortOrder, button => Answer(button.OnPressed));
    }

    // the window goes first, so a callback that asks for another alert queues behind those already waiting
    private void Answer(Action? callback)
    {
        if (current is not null)
            StandInUi.Close(current);
        current = null;
        try
        {
            callback?.Invoke();
        }
        finally
        {
            ShowNext();
        }
    }

    private void Rated(int rating)
    {
        LastRating = rating;
        engine.Services.Log.Info(rating > 0 ? $"The review prompt was answered with {rating} stars." : "The review prompt was closed.");
    }
}
