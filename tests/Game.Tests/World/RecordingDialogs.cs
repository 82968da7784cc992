/*
 * Stands in for native dialogs by storing each alert in a list, so a test can check its texts and
 * press a button by calling its action.
 */
using Pawland.Platform.Services.Dialogs;

namespace Pawland.Game.Tests.World;

/// <summary>Alerts asked for, with their buttons' captions and actions, shown nowhere.</summary>
internal sealed class RecordingDialogs : INativeDialogs
{
    /// <summary>
    /// Buttons and Actions share their index; an action is null where the caller gave none.
    /// </summary>
    public List<(string Title, string Message, string[] Buttons, Action?[] Actions)> Alerts { get; } = new();

    public bool IsShowing => false;

    public void ShowAlert(string title, string message, string button, Action? onClosed = null) =>
        Alerts.Add((title, message, [button], [onClosed]));

    public void ShowAlert(string title, string message, string okButton, Action? onOk, string cancelButton, Action? onCancel) =>
        Alerts.Add((title, message, [okButton, cancelButton], [onOk, onCancel]));

    public void RequestReview(bool immediate)
    {
    }
}
