using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Network;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// The room chat of an online scene, on the chat's own scene view: sends lines through the server in one
/// order for everybody, keeps the last <see cref="MaxLines"/>, hides the lines of muted players (by the user
/// id the server stamps, so nobody can dodge a mute by a name), and notes who joins and leaves. A line shows
/// under the stamped sender's nickname after the name test, never the name inside the call, and goes through
/// the chat's rules again on receipt. The master client also keeps the scene's rides moving.
/// </summary>
public sealed class Online_Chat : Component
{
    public const int MaxLines = 27;

    public const int NoticeJoined = 0;
    public const int NoticeLeft = 1;

    public List<NamedSwingRocker> namedRockers = [];
    public List<SwingRocker> swingRockers = [];
    public List<SimpleRotator> rotators = [];

    public Manager_Online_Town? townScreen;

    /// <summary>The history, oldest first.</summary>
    public List<string> chatLines = [];

    private IRoomClient? client;

    public OnlineView? View { get; private set; }

    protected override void Awake()
    {
        townScreen ??= GetComponent<Manager_Online_Town>();
        View = GetComponent<OnlineView>();
        View?.On(TownCalls.Post_Message_RPC, OnMessage);
        client = Engine.Services.Network?.Client;
        if (client is not null)
        {
            client.PlayerEntered += OnPlayerEntered;
            client.PlayerLeft += OnPlayerLeft;
        }
    }

    protected override void OnDestroy()
    {
        if (client is null)
            return;
        client.PlayerEntered -= OnPlayerEntered;
        client.PlayerLeft -= OnPlayerLeft;
    }

    /// <summary>Sends a line under the given name; the town screen has tested it and keeps to one line per 2 s.</summary>
    public void SendChatMessage(string senderName, string message)
    {
        if (ChatText.IsBlank(message))
            return;
        var filter = Engine.Services.Profanity;
        View?.Rpc(TownCalls.Post_Message_RPC, RpcTarget.AllViaServer, ChatText.Name(senderName, filter), ChatText.Line(message, filter));
    }

    /// <summary>Writes a join (0) or leave (1) notice for a name; muting never hides these.</summary>
    public void Notice(string name, int kind)
    {
        var t = Engine.Texts();
        string? what = kind switch
        {
            NoticeJoined => t.textsC[13],
            NoticeLeft => t.textsC[14],
            _ => null,
        };
        if (what is not null)
            Append(t.textsC[25] + ChatText.NoticeOpener + ChatText.Name(name, Engine.Services.Profanity) + ChatText.NoticeCloser + what);
    }

    /// <summary>Every ride of the scene switched on or off at once.</summary>
    public void SetRidesMoving(bool moving) => TownRides.SetMoving(namedRockers, swingRockers, rotators, moving);

    // the master keeps the rides moving; a new master starts them in its first frame
    protected override void LateUpdate()
    {
        if (client is { IsMasterClient: true } && TownRides.FirstIsStill(namedRockers, swingRockers, rotators))
            SetRidesMoving(true);
    }

    private void OnMessage(RpcCall call)
    {
        if (call.Args is not [string, string message])
            return;
        var filter = Engine.Services.Profanity;
        var sender = client?.GetPlayer(call.Sender);
        string name = ChatText.Name(sender?.Nickname, filter);
        bool muted = sender is { UserId.Length: > 0 } && townScreen is not null && townScreen.mutedUserIds.Contains(sender.UserId);
        Append(muted ? name + ChatText.MutedSuffix : name + ChatText.NameSeparator + ChatText.Line(message, filter));
    }

    private void OnPlayerEntered(RoomPlayer player) => Notice(player.Nickname, NoticeJoined);

    private void OnPlayerLeft(RoomPlayer player)
    {
        Notice(player.Nickname, NoticeLeft);
        if (client is not null && player.Actor == client.MasterActor)
            SetRidesMoving(false);
    }

    private void Append(string line)
    {
        chatLines.Add(line);
        while (chatLines.Count > MaxLines)
            chatLines.RemoveAt(0);
        townScreen?.WriteChatLog(string.Concat(chatLines.Select(l => ChatText.LineSeparator + l)), chatLines);
    }
}
