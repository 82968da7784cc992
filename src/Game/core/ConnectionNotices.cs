using Pawland.Platform.Services.Dialogs;
using Pawland.RoomProtocol;

namespace Pawland.Game.Core;

/// <summary>
/// The alert that tells the player why an online connection ended, in the current language. The player's own leave
/// and a server that cannot be reached say nothing: the screen just becomes usable again.
/// </summary>
public static class ConnectionNotices
{
    // textsC slots
    public const int Disconnected = 54;
    public const int Kicked = 55;
    public const int TooLarge = 56;
    public const int Malformed = 57;
    public const int DuplicateId = 58;
    public const int Lost = 59;
    public const int Shutdown = 60;
    public const int Idle = 61;
    public const int TooManyConnections = 62;
    public const int OtherVersion = 63;

    /// <summary>
    /// For a disconnect; <paramref name="beforeTheRoom"/>: the attempt ended before an online scene loaded (titled
    /// "could not connect" then, "disconnected" after). False when the cause calls for no alert.
    /// </summary>
    public static bool Show(INativeDialogs? dialogs, TextTables texts, DisconnectCause cause, bool beforeTheRoom)
    {
        int? message = cause switch
        {
            DisconnectCause.None or DisconnectCause.ClientDisconnect or DisconnectCause.ConnectFailed => null,
            DisconnectCause.MaxConcurrentUsers => 5,
            DisconnectCause.Kicked => Kicked,
            DisconnectCause.MessageTooLarge => TooLarge,
            DisconnectCause.MalformedMessage => Malformed,
            DisconnectCause.ServerShutdown => Shutdown,
            DisconnectCause.IdleTimeout => Idle,
            DisconnectCause.TooManyConnections => TooManyConnections,
            DisconnectCause.InvalidHandshake => OtherVersion,
            // timeouts on either side, a close without a cause, a queue the client did not take, a failed move
            _ => Lost,
        };
        if (message is not { } slot)
            return false;
        if (cause == DisconnectCause.MaxConcurrentUsers)
            ShowFull(dialogs, texts);
        else
            dialogs?.ShowAlert(texts.textsC[beforeTheRoom ? 6 : Disconnected], texts.textsC[slot], texts.textsA[37]);
        return true;
    }

    /// <summary>For a room that could not be entered or made, which ends the attempt.</summary>
    public static void Show(INativeDialogs? dialogs, TextTables texts, JoinFailureReason reason)
    {
        if (reason is JoinFailureReason.GameFull or JoinFailureReason.GameClosed)
            ShowFull(dialogs, texts);
        else
            dialogs?.ShowAlert(texts.textsC[6], texts.textsC[reason == JoinFailureReason.DuplicateUserId ? DuplicateId : 4], texts.textsA[37]);
    }

    /// <summary>The server-full alert: title <c>textsA</c>[54], message <c>textsC</c>[5], one button <c>textsC</c>[4].</summary>
    private static void ShowFull(INativeDialogs? dialogs, TextTables texts) =>
        dialogs?.ShowAlert(texts.textsA[54], texts.textsC[5], texts.textsC[4]);
}
