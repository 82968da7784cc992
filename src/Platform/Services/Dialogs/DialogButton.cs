namespace Pawland.Platform.Services.Dialogs;

/// <summary>A button of an alert: its caption, the object name a script presses, and what it does.</summary>
internal sealed record DialogButton(string Caption, string ObjectName, Action? OnPressed);
