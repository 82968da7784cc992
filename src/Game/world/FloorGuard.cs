using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>
/// Holds the home world's pet on the floor (y 0) of the areas it may walk, in case a move ever carries it
/// through the ground; where the ground collider holds the pet, as it should, this never acts. Outside the
/// areas the pet falls on into the fall reset.
/// </summary>
public sealed class FloorGuard : Component
{
    public Manager_World_UI? hud;

    /// <summary>The walkable areas (x, z from and to).</summary>
    public List<(Vector2 Min, Vector2 Max)> areas = new();

    protected override void LateUpdate()
    {
        var pet = hud?.myPet;
        if (pet is null || pet.IsDestroyed)
            return;
        var position = pet.Transform.Position;
        if (position.Y >= 0f || position.Y < -2f || !OnFloor(position))
            return;
        pet.Transform.Position = new Vector3(position.X, 0f, position.Z);
        pet.GetComponent<Pet_Controller>()?.ResetFall();
    }

    private bool OnFloor(Vector3 p)
    {
        foreach (var (min, max) in areas)
        {
            if (p.X >= min.X && p.X <= max.X && p.Z >= min.Y && p.Z <= max.Y)
                return true;
        }
        return false;
    }
}
