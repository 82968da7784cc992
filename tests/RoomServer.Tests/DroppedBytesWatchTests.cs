namespace Pawland.RoomServer.Tests;

/// <summary>The check behind "message too large" reads the transport's counts over a short window, never the whole connection.</summary>
public sealed class DroppedBytesWatchTests
{
    private const int ChecksPerSecond = 4;

    [Fact]
    public void An_hour_of_poses_and_chat_never_reads_as_too_large_and_a_dropped_message_after_it_is_still_caught()
    {
        var watch = new DroppedBytesWatch();
        var client = new TrafficModel();
        for (int second = 0; second < 3600; second++)
        {
            for (int check = 0; check < ChecksPerSecond; check++)
            {
                client.Play(second, check);
                Assert.False(client.CheckWith(watch), $"kicked after {second} s of play");
            }
        }

        // a message over the fragment limit: its fragments arrive and nothing comes out
        client.Received += 64 * 1400;
        client.Packets += 64;
        Assert.False(client.CheckWith(watch));
        client.Play(3600, 0);
        Assert.True(client.CheckWith(watch));
    }

    /// <summary>
    /// What the server's transport counts for a player at the game's rates: its pose at 5 per second, a chat line every
    /// 2 s that now and then shares a datagram with a pose, acknowledgements of what the room sends it, keep-alives,
    /// and one reliable packet in fifty sent twice (the first copy lost its acknowledgement).
    /// </summary>
    private sealed class TrafficModel
    {
        private const int Pose = 44;
        private const int Chat = 70;
        private int reliable;

        public long Received { get; set; }

        public long Packets { get; set; }

        private long Delivered { get; set; }

        private long Messages { get; set; }

        public void Play(int second, int check)
        {
            // poses at 0, 0.2, 0.4, ... s: one or two fall in each quarter second
            int poses = check == 0 ? 2 : 1;
            for (int i = 0; i < poses; i++)
                Datagram(4 + Pose, Pose);
            if (second % 2 == 0 && check == 2)
            {
                // every fourth line rides in the datagram of the pose sent in the same frame
                if (second % 8 == 0)
                    Datagram(1 + (2 + 4 + Chat) + (2 + 4 + Pose), Chat + Pose, messages: 2);
                else
                    Datagram(4 + Chat, Chat);
                if (++reliable % 50 == 0)
                {
                    Received += 4 + Chat;
                    Packets++;
                }
            }
            // acknowledgements of the room's chat and calls, a ping or its answer
            for (int i = 0; i < 3; i++)
                Datagram(12, 0, messages: 0);
            Datagram(check % 2 == 0 ? 3 : 11, 0, messages: 0);
        }

        public bool CheckWith(DroppedBytesWatch watch) => watch.Check(Received, Packets, Delivered, Messages);

        private void Datagram(int bytes, int payload, int messages = 1)
        {
            Received += bytes;
            Packets++;
            Delivered += payload;
            Messages += messages;
        }
    }
}
