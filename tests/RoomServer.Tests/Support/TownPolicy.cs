namespace Pawland.RoomServer.Tests;

/// <summary>A sample policy shaped like the town's: owner-only pet calls, an open hit and chat, two pet resources.</summary>
internal static class TownPolicy
{
    public const string PetA = "Pets/RaceA";
    public const string PetB = "Pets/RaceB";
    public const int ChatView = 1;

    /// <summary>Open, unlimited and unbuffered: tests send it after something that should be dropped, as a fence.</summary>
    public const string Mark = "Mark";

    public static RoomPolicy Create() => new()
    {
        InstantiablePaths = [PetA, PetB],
        MaxInstancesPerPlayer = 1,
        HitMethod = "DamageHPRPC",
        Methods =
        [
            new RpcRule { Method = "ApplyPetData", Buffering = BufferMode.Replace },
            new RpcRule { Method = "DoDriveRPC", Buffering = BufferMode.Replace },
            new RpcRule { Method = "DamageHPRPC", OpenToAll = true, Buffering = BufferMode.None, Rate = new RateLimit(1, 1.5) },
            new RpcRule { Method = "Add_HP_RPC", Buffering = BufferMode.None },
            new RpcRule { Method = "DoEmotionRPC", Buffering = BufferMode.None },
            new RpcRule { Method = "Post_Message_RPC", OpenToAll = true, Buffering = BufferMode.None, Rate = new RateLimit(1, 2), MaxStringLength = 100 },
            new RpcRule { Method = "Note", OpenToAll = true },
            new RpcRule { Method = "Tally", OpenToAll = true, Buffering = BufferMode.None },
            new RpcRule { Method = Mark, OpenToAll = true, Buffering = BufferMode.None },
        ],
    };
}
