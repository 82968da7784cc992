namespace Pawland.Game.Pet;

/// <summary>The three pet sizes (0, 1, 2): the pet's scale and its character controller's centre height on foot and riding.</summary>
public static class PetSizes
{
    /// <summary>The uniform scale of a size; null for a value that is not a size.</summary>
    public static float? Scale(int size) => size switch { 0 => 0.5f, 1 => 1f, 2 => 1.5f, _ => null };

    /// <summary>The controller centre height on foot; null for a value that is not a size.</summary>
    public static float? FootCenter(int size) => size switch { 0 => 0.45f, 1 => 0.34f, 2 => 0.32f, _ => null };

    /// <summary>The controller centre height in a vehicle; null for a value that is not a size.</summary>
    public static float? RideCenter(int size) => size switch { 0 => 0.265f, 1 => 0.15f, 2 => 0.13f, _ => null };
}
