namespace Pawland.Game.Online;

/// <summary>The town's eight rides that the room's master switches: on and off together, and whether the first one moves.</summary>
public static class TownRides
{
    public static void SetMoving(IEnumerable<NamedSwingRocker> named, IEnumerable<SwingRocker> swings, IEnumerable<SimpleRotator> rotators, bool moving)
    {
        foreach (var ride in named)
            ride.isMoving = moving;
        foreach (var ride in swings)
            ride.isMoving = moving;
        foreach (var ride in rotators)
            ride.isMoving = moving;
    }

    /// <summary>The first ride of the three kinds in order; false when there is none.</summary>
    public static bool FirstIsStill(IReadOnlyList<NamedSwingRocker> named, IReadOnlyList<SwingRocker> swings, IReadOnlyList<SimpleRotator> rotators) =>
        named.Count > 0 ? !named[0].isMoving
        : swings.Count > 0 ? !swings[0].isMoving
        : rotators.Count > 0 && !rotators[0].isMoving;
}
