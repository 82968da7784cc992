using Pawland.Game.Core;
using Pawland.Platform.Services.Profanity;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// The chat's rules for names and lines, the same on the sending and the receiving side: only what can be seen
/// (<see cref="VisibleText"/>), on one line, through the chat's profanity mask. A name that the filter changed,
/// that is empty or longer than <see cref="MaxNameLength"/> becomes the default nickname; so does a whole line
/// that the filter changed. No line can hold the log's separator, so none can forge another line or name.
/// </summary>
public static class ChatText
{
    public const int MaxNameLength = 12;

    /// <summary>Between a sender's name and its line.</summary>
    public const string NameSeparator = ": ";

    /// <summary>In place of a muted player's line: the name, and that something was said.</summary>
    public const string MutedSuffix = ": …";

    /// <summary>Around the name in a join or leave notice, after the notice's label.</summary>
    public const string NoticeOpener = ": ";
    public const string NoticeCloser = " ";

    /// <summary>The log's line separator, which is also the name tag's.</summary>
    public const string LineSeparator = PetNameTag.LineSeparator;

    /// <summary>
    /// Texts no name or line may hold: the filter's mask, which marks a word it took out, and the log's line
    /// separator. The town screen refuses to send a line that holds one.
    /// </summary>
    public static readonly string[] Markers = [IProfanityFilter.MaskCharacter.ToString(), LineSeparator];

    public static bool HasMarker(string text) => Markers.Any(marker => text.Contains(marker, StringComparison.Ordinal));

    /// <summary>Nothing to send: empty or only spaces.</summary>
    public static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>The name a sender or a notice shows.</summary>
    public static string Name(string? name, IProfanityFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        string shown = filter.ReplaceAll(VisibleText.Clean(name).Trim(), ProfanityMask.Chat, ProfanityOptions.Default);
        return shown.Length == 0 || shown.Length > MaxNameLength || HasMarker(shown) ? Manager_Scene.DefaultNickname : shown;
    }

    /// <summary>A line as it is sent and as it is shown: visible, one line, capped, filtered.</summary>
    public static string Line(string? message, IProfanityFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        string visible = VisibleText.Clean(message, TownCalls.MaxChatLength);
        string shown = filter.ReplaceAll(visible, ProfanityMask.Chat, ProfanityOptions.Default);
        return HasMarker(shown) ? Manager_Scene.DefaultNickname : shown;
    }

    /// <summary>Whether the chat's filter would change the line (so it would go out as the default nickname).</summary>
    public static bool WouldChange(string message, IProfanityFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        return filter.ReplaceAll(message, ProfanityMask.Chat, ProfanityOptions.Default) != message;
    }
}
