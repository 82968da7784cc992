using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Pet;

public sealed partial class Homeless_Pet
{
    /// <summary>Following: on arrival a new point near the pet; walking close by, running to catch up.</summary>
    private void Wander()
    {
        if (agent is null || !followTarget.Exists())
        {
            Stop();
            return;
        }
        if (agent.RemainingDistance < ArriveDistance && !isSeekingFood)
            SendNearPet();
        if (!agent.HasPath)
        {
            Stop();
            return;
        }
        bool near = Vector3.Distance(Transform.Position, followTarget!.Transform.Position) < NearPet;
        string gait = near ? PetAnimatorFlags.Walk : PetAnimatorFlags.Run;
        if (!FlagOn(gait))
        {
            Flag(PetAnimatorFlags.Walk, near);
            Flag(PetAnimatorFlags.Run, !near);
            Flag(PetAnimatorFlags.Poo, false);
            agent.Speed = near ? WalkSpeed : RunSpeed;
        }
        appearance?.SetTrailOn();
    }

    /// <summary>
    /// Sits down. A stray on its way to food keeps going with fullness 1 so it still gets there; any other
    /// stray also drops its path, so an empty one stays where it sat.
    /// </summary>
    private void Stop()
    {
        if (isSeekingFood)
        {
            fullness = 1f;
        }
        else
        {
            if (FlagOn(PetAnimatorFlags.Walk))
            {
                Flag(PetAnimatorFlags.Walk, false);
                Flag(PetAnimatorFlags.Poo, true);
            }
            if (FlagOn(PetAnimatorFlags.Run))
            {
                Flag(PetAnimatorFlags.Run, false);
                Flag(PetAnimatorFlags.Poo, true);
            }
            agent?.ResetPath();
        }
        appearance?.SetTrailOff();
    }

    /// <summary>At the food: eats at 5 a second; once full (100 or a little above) it follows the pet again.</summary>
    private void Eat()
    {
        if (!isEating)
        {
            isEating = true;
            Flag(PetAnimatorFlags.Eat, true);
            StandFlags();
            walkTarget?.SetActive(false);
            agent?.ResetPath();
        }
        if (fullness >= Full)
        {
            isEating = false;
            isSeekingFood = false;
            Flag(PetAnimatorFlags.Eat, false);
            StandFlags();
            walkTarget?.SetActive(true);
        }
        fullness += EatRate * Engine.Time.DeltaTime;
    }

    /// <summary>Neither walking, running nor resting: the pose another flag (eat, carried) takes over.</summary>
    private void StandFlags()
    {
        Flag(PetAnimatorFlags.Walk, false);
        Flag(PetAnimatorFlags.Run, false);
        Flag(PetAnimatorFlags.Poo, false);
    }

    /// <summary>The walk target to a random point within two metres of the pet, and the agent after it.</summary>
    private void SendNearPet()
    {
        if (walkTarget is null || !followTarget.Exists())
            return;
        var random = Engine.Random;
        var pet = followTarget!.Transform.Position;
        walkTarget.SetActive(true);
        walkTarget.Transform.Position = new Vector3(
            pet.X + Spread(random), TargetHeight, pet.Z + Spread(random));
        if (agent is { IsActiveAndEnabled: true })
            agent.SetDestination(walkTarget.Transform.Position);
    }

    private static float Spread(Random random) => (float)(random.NextDouble() * 2.0 - 1.0) * TargetSpread;

    /// <summary>The signs ride over the active stray; a tamed one's face the camera in use and show its name and fullness.</summary>
    private void UpdateSigns()
    {
        var nameSign = Sign(HomeSigns.StrayName);
        var fullSign = Sign(HomeSigns.StrayFullness);
        // the signs come with the stray, which shows only once it wears its own coat
        bool drawn = !Engine.Rendering.IsHidden(Transform);
        if (nameSign is not null)
        {
            nameSign.Transform.Position = Transform.Position + new Vector3(0f, SignHeight, 0f);
            nameSign.Visible = drawn;
        }
        if (fullSign is not null)
        {
            fullSign.Transform.Position = Transform.Position + new Vector3(0f, SignHeight - SignGap, 0f);
            fullSign.Visible = drawn;
        }
        if (!IsFollowing)
            return;
        Camera? camera = followCamera is { IsActiveAndEnabled: true } ? followCamera
            : secondCamera is { IsActiveAndEnabled: true } ? secondCamera : null;
        if (camera is null)
            return;
        if (nameSign is not null)
            nameSign.Transform.Rotation = camera.Transform.Rotation;
        if (fullSign is not null)
            fullSign.Transform.Rotation = camera.Transform.Rotation;
        // the texts change only when the shown whole number does
        int shown = ShownFullness();
        if (shown != signShows)
        {
            signShows = shown;
            SetSigns(StoredName(), TamedText());
        }
    }

    private int signShows = int.MinValue;

    public const float SignHeight = 1.15f;
    public const float SignGap = 0.5f;
}
