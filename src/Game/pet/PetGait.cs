namespace Pawland.Game.Pet;

/// <summary>How a pet on foot goes: the walk toggle picks walking, a dash running fast, else it runs.</summary>
public enum PetGait
{
    Walk,
    Run,
    Dash,
}
