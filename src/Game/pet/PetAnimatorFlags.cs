namespace Pawland.Game.Pet;

/// <summary>
/// The boolean parameters of a pet's animator. Controllers write them; the pet's rig reads them every frame
/// and poses itself. Every pet, stray, rival and networked copy uses these names.
/// </summary>
public static class PetAnimatorFlags
{
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Backwards = "backwards";
    public const string Dash = "dash";
    public const string Jump = "jump";

    /// <summary>Airborne on wings or in a flying vehicle: legs dangle, the body hovers.</summary>
    public const string Fly = "fly";
    public const string Drive = "drive";
    public const string Sleep = "sleep";
    public const string Eat = "eat";
    public const string Poo = "poo";

    /// <summary>A stray held in the carrier's mouth.</summary>
    public const string Carried = "carried";
    public const string Sit = "sit";

    /// <summary>The first command pose: sitting up and waving a paw.</summary>
    public const string PoseA = "poseA";

    /// <summary>The second command pose: the play bow.</summary>
    public const string PoseB = "poseB";
    public const string Attack = "attack";

    /// <summary>Walkers on a navigation agent that only say "moving".</summary>
    public const string Moving = "moving";

    public static readonly IReadOnlyList<string> All =
        [Walk, Run, Backwards, Dash, Jump, Fly, Drive, Sleep, Eat, Poo, Carried, Sit, PoseA, PoseB, Attack, Moving];
}
