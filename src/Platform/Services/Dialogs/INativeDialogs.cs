namespace Pawland.Platform.Services.Dialogs;

/// <summary>
/// The device's own modal windows: alerts and the store-review prompt. One is on screen at a time, above
/// everything; further requests wait their turn. Callbacks run on the main thread when the player answers.
/// </summary>
public interface INativeDialogs
{
    /// <summary>True while a window is on screen (others may be waiting behind it).</summary>
    bool IsShowing { get; }

    /// <summary>An alert with one button; <paramref name="onClosed"/> runs when it is pressed.</summary>
    void ShowAlert(string title, string message, string button, Action? onClosed = null);

    /// <summary>An alert with two buttons; each runs its own callback.</summary>
    void ShowAlert(string title, string message, string okButton, Action? onOk, string cancelButton, Action? onCancel);

    /// <summary>
    /// Asks for the rating prompt. Like a store's, it shows at most once per run and sends nothing anywhere.
    /// <paramref name="immediate"/> puts it next in line, ahead of waiting alerts.
    /// </summary>
    void RequestReview(bool immediate);
}
