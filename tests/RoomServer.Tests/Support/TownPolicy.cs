namespace Pawland.RoomServer.Tests;

/// <summary>The game's shipped policy, plus three open methods that only the tests send.</summary>
internal static class TownPolicy
{
    public const string PetA = "Pets/Puppy";
    public const string PetB = "Pets/Kitten";
    public const int ChatView = 1;

    /// <summary>Open, unlimited and unbuffered: tests send it after something that should be dropped, as a fence.</summary>
    public const string Mark = "Mark";

    private static readonly RoomPolicy Shipped = ShippedPolicy.Load();

    public static RoomPolicy Create() => Shipped with
    {
        Methods =
        [
            .. Shipped.Methods,
            new RpcRule { Method = "Note", OpenToAll = true },
            new RpcRule { Method = "Tally", OpenToAll = true, Buffering = BufferMode.None },
            new RpcRule { Method = Mark, OpenToAll = true, Buffering = BufferMode.None },
        ],
    };

    /// <summary>The same rules without any rate, for tests that send far more than a player would.</summary>
    public static RoomPolicy Unthrottled()
    {
        var policy = Create();
        return policy with { MaxCallsPerSecond = 100_000, Methods = [.. policy.Methods.Select(m => m with { Rate = null })] };
    }
}
