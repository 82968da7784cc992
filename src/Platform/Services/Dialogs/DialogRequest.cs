namespace Pawland.Platform.Services.Dialogs;

/// <summary>A window waiting to be shown: an alert with its buttons, or the review prompt.</summary>
internal sealed record DialogRequest(string Title, string Message, IReadOnlyList<DialogButton> Buttons, bool IsReview = false)
{
    public static DialogRequest Review { get; } = new("", "", [], IsReview: true);
}
