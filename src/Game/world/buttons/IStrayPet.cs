namespace Pawland.Game.World;

/// <summary>What the home world's buttons ask of a stray pet: to be carried, to follow, and whether it already follows.</summary>
public interface IStrayPet
{
    /// <summary>True once the stray follows the pet (it has been taken along or tamed).</summary>
    bool IsFollowing { get; }

    void TakeHomelessPet();

    void TameHomelessPet();
}
