using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Services.Profanity;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// The look and standing of a networked pet, as <see cref="TownCalls.ApplyPetData"/> carries it (19 values in
/// wire order). A receiver reads it with <see cref="TryRead"/>, which trusts nothing a peer sent: the race must
/// be one of the two, every index lies within its catalogue (0, an ordinary item, otherwise), hit points are
/// clamped and the name is cleaned and filtered again.
/// </summary>
public sealed record PetData
{
    public const int ArgumentCount = 19;
    public const int MaxHitPoints = 100;

    /// <summary>The name colour that stands for "none chosen" on the wire and in the tag.</summary>
    public const int DefaultNameColor = 7;

    public const int MaxNameLength = 24;

    public int Fur { get; init; }
    public int Eyes { get; init; }
    public string Name { get; init; } = "";
    public int Age { get; init; }
    public int Level { get; init; }
    public int Gender { get; init; }
    public string Race { get; init; } = "";
    public int Hat { get; init; }
    public int Glasses { get; init; }
    public int Wings { get; init; }
    public int Trail { get; init; }
    public int Vip { get; init; }
    public int Clothes { get; init; }
    public int Collar { get; init; }
    public int Socks { get; init; }
    public int HitPoints { get; init; }
    public int Vehicle { get; init; }
    public int NameColor { get; init; }
    public int Size { get; init; }

    /// <summary>The arguments of the call, in wire order.</summary>
    public object[] ToArgs() =>
    [
        Fur, Eyes, Name, Age, Level, Gender, Race, Hat, Glasses, Wings, Trail, Vip, Clothes, Collar, Socks,
        HitPoints, Vehicle, NameColor, Size,
    ];

    /// <summary>Reads a received call's arguments; false (nothing to apply) when their number or kinds are wrong or the race is unknown.</summary>
    public static bool TryRead(IReadOnlyList<object> args, IProfanityFilter filter, out PetData data)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(filter);
        data = new PetData();
        if (args.Count != ArgumentCount)
            return false;
        var ints = new int[ArgumentCount];
        for (int i = 0; i < ArgumentCount; i++)
        {
            bool isText = i is 2 or 6;
            if (isText != args[i] is string)
                return false;
            if (!isText)
            {
                if (args[i] is not int value)
                    return false;
                ints[i] = value;
            }
        }
        string race = (string)args[6];
        if (!PetRaces.IsRace(race))
            return false;
        data = new PetData
        {
            Fur = Within(ints[0], FurCatalog.Of(race).Count),
            Eyes = Within(ints[1], EyeCatalog.Of(race).Count),
            Name = CleanName((string)args[2], filter),
            Age = Math.Max(0, ints[3]),
            Level = Math.Max(0, ints[4]),
            Gender = ints[5],
            Race = race,
            Hat = Within(ints[7], ItemCounts.Hats),
            Glasses = Within(ints[8], ItemCounts.Glasses),
            Wings = Within(ints[9], ItemCounts.Wings),
            Trail = Within(ints[10], ItemCounts.Trails),
            Vip = Math.Max(0, ints[11]),
            Clothes = Within(ints[12], ItemCounts.Clothes),
            Collar = Within(ints[13], ItemCounts.Collars),
            Socks = Within(ints[14], ItemCounts.Socks),
            HitPoints = ClampHitPoints(ints[15]),
            Vehicle = Within(ints[16], ItemCounts.Vehicles),
            NameColor = ints[17] is >= 1 and <= DefaultNameColor ? ints[17] : DefaultNameColor,
            Size = ints[18],
        };
        return true;
    }

    public static int ClampHitPoints(int hp) => Math.Clamp(hp, 0, MaxHitPoints);

    /// <summary>
    /// A name fit for a tag: only what can be seen (so on one line, and no mark that turns the text around),
    /// at most <see cref="MaxNameLength"/> long, filtered with the full mask.
    /// </summary>
    public static string CleanName(string name, IProfanityFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        return filter.ReplaceAll(VisibleText.Clean(name, MaxNameLength), ProfanityMask.Full, ProfanityOptions.Default);
    }

    private static int Within(int index, int count) => index >= 0 && index < count ? index : 0;
}
