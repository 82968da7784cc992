using Pawland.Game.Core;

namespace Pawland.Game.Content;

/// <summary>
/// Names of the pet rig's bones and the five attach-point paths of each race (hat, glasses, wings, collar,
/// extra), as chains of child names below the pet object.
/// </summary>
public static class PetBones
{
    public const string Hips = "Hips";
    public const string Body = "Body";
    public const string Spine = "Spine";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string HatPoint = "HatPoint";
    public const string GlassesPoint = "GlassesPoint";
    public const string WingsPoint = "WingsPoint";
    public const string CollarPoint = "CollarPoint";

    /// <summary>Under the mouth: where a carried stray hangs.</summary>
    public const string ExtraPoint = "CarryPoint";

    public const int Hat = 0;
    public const int Glasses = 1;
    public const int Wings = 2;
    public const int Collar = 3;
    public const int Extra = 4;

    /// <summary>The top bone of a race's rig; each race's paths start with its own.</summary>
    public static string RigName(string race) => race + "Rig";

    /// <summary>The five attach-point paths of a race in the order hat, glasses, wings, collar, extra; none for any other text.</summary>
    public static IReadOnlyList<string> PathsOf(string? race) => race switch
    {
        PetRaces.First => FirstRace,
        PetRaces.Second => SecondRace,
        _ => [],
    };

    private static readonly string[] FirstRace = Paths(PetRaces.First);
    private static readonly string[] SecondRace = Paths(PetRaces.Second);

    private static string[] Paths(string race)
    {
        string spine = $"{RigName(race)}/{Hips}/{Spine}";
        string neck = $"{spine}/{Neck}";
        string head = $"{neck}/{Head}";
        return [$"{head}/{HatPoint}", $"{head}/{GlassesPoint}", $"{spine}/{WingsPoint}", $"{neck}/{CollarPoint}", $"{head}/{ExtraPoint}"];
    }
}
