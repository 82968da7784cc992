namespace Pawland.Game.Pet;

/// <summary>What a pet's mover needs of the things the pet wears: its wings lift its jumps, its trail shows it moving.</summary>
public interface IPetGear
{
    bool HasWings { get; }

    bool HasTrail { get; }

    /// <summary>Switches the trail on when it is off; the pet started moving.</summary>
    void TrailOn();

    /// <summary>Switches the trail off when it is on; the pet stopped.</summary>
    void TrailOff();
}
