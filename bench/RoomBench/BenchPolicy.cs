using Pawland.RoomServer;

namespace Pawland.RoomBench;

internal static class BenchPolicy
{
    public static RoomPolicy Create() => new()
    {
        InstantiablePaths = [BenchClient.PetPath],
        MaxInstancesPerPlayer = 1,
        Methods =
        [
            new RpcRule { Method = BenchClient.ChatMethod, OpenToAll = true, Buffering = BufferMode.None, Rate = new RateLimit(1, 2), MaxStringLength = 100 },
        ],
    };
}
