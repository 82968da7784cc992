using System.Globalization;
using System.Numerics;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomBench;

/// <summary>
/// One player: joins its room, instantiates a pet, streams its state at 5 per second and chats every few seconds.
/// Probe clients also time what they receive: the sender's stamp travels in the sample and in the chat line.
/// </summary>
internal sealed class BenchClient
{
    public const string PetPath = "Pets/RaceA";
    public const string ChatMethod = "Post_Message_RPC";
    public const int ChatView = 1;
    private const double ChatEvery = 5;

    private readonly string room;
    private readonly LatencyLog? log;
    private readonly Func<bool> measuring;
    private double nextChat;
    private double joinAt = double.NaN;
    private int lines;

    public BenchClient(string userId, string room, LatencyLog? log, Func<bool> measuring, Random random)
    {
        UserId = userId;
        this.room = room;
        this.log = log;
        this.measuring = measuring;
        nextChat = BenchClock.Seconds + (random.NextDouble() * ChatEvery);
        Client = new MultiplayerClient(new MultiplayerClientOptions { BackgroundThreads = false, DisconnectTimeoutMs = 15000 });
        Client.SendRate = 5;
        Client.SerializationRate = 5;
        // Players join at random moments, so their 5 Hz streams fall at random phases, not in one burst.
        double phase = random.NextDouble() * 0.2;
        Client.Connected += () => joinAt = BenchClock.Seconds + phase;
        Client.JoinedRoom += () => Pet = Client.Instantiate(PetPath, new Vector3(0, 2, 130), Quaternion.Identity);
        Client.Disconnected += cause => Failure = cause;
        if (log is not null)
        {
            Client.ViewStateReceived += OnState;
            Client.RpcReceived += OnChat;
        }
    }

    public string UserId { get; }

    public MultiplayerClient Client { get; }

    public NetworkView? Pet { get; private set; }

    public DisconnectCause? Failure { get; private set; }

    public bool Ready => Pet is not null;

    public void Step()
    {
        double now = BenchClock.Seconds;
        if (now >= joinAt)
        {
            joinAt = double.NaN;
            Client.JoinOrCreateRoom(room, new RoomOptions { MaxPlayers = 20, PublishUserId = true, CustomProperties = { ["scene"] = "town" } });
        }
        if (Pet is not null)
        {
            float stamp = (float)(now % BenchClock.StampPeriod);
            Client.SetViewState(Pet.ViewId, new ViewState(new Vector3(stamp, 2, 130), Quaternion.Identity, 0b1011));
            if (now >= nextChat)
            {
                nextChat = now + ChatEvery;
                Client.Rpc(ChatView, ChatMethod, RpcTarget.AllViaServer, UserId,
                    string.Create(CultureInfo.InvariantCulture, $"line {++lines} at {now:F6}"));
            }
        }
        Client.Service();
    }

    private void OnState(int viewId, ViewState state)
    {
        if (!measuring())
            return;
        double delay = (BenchClock.Seconds % BenchClock.StampPeriod) - state.Position.X;
        if (delay < 0)
            delay += BenchClock.StampPeriod;
        log!.State.Add(delay * 1000);
    }

    private void OnChat(RpcCall call)
    {
        if (!measuring() || call.Method != ChatMethod || call.Args[1] is not string line)
            return;
        int at = line.LastIndexOf(' ');
        if (double.TryParse(line.AsSpan(at + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double sent))
            log!.Chat.Add((BenchClock.Seconds - sent) * 1000);
    }
}
