namespace Pawland.Game.Core;

/// <summary>The two pet races and the fixed texts that stand for "no race" and "no name yet".</summary>
public static class PetRaces
{
    /// <summary>The first race: a puppy.</summary>
    public const string First = "Puppy";

    /// <summary>The second race: a kitten.</summary>
    public const string Second = "Kitten";

    /// <summary>Stored as the race of an empty slot; never a race name.</summary>
    public const string NoRace = "NoRace";

    /// <summary>The name of a slot with no pet; never a race name.</summary>
    public const string DefaultPetName = "NoName";

    public static bool IsRace(string? race) => race is First or Second;
}
