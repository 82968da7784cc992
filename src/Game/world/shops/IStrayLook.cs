namespace Pawland.Game.World;

/// <summary>A stray pet's look, which the shops ask to dress itself again after an item is put on the tamed stray.</summary>
public interface IStrayLook
{
    void ReloadHomelessPetLook();
}
