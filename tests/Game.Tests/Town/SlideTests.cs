/*
 * Plays both slides through a full game client joined to a town room. A test puts the pet at a
 * slide's foot, waits for the question panel, answers it with a button press and then follows the
 * pet's flags and position. The layout supplies the points the glide must pass, and the
 * controller's canMove flag marks its start and end. The second test covers the two ways no ride
 * begins: the answer no, and a pet that is driving.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Pet;
using Pawland.Game.Scenes;
using Pawland.Game.Tests.Online;
using Pawland.Platform.Animation;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Tests.Town;

/// <summary>The two slides, ridden by a whole game in a room of a real server.</summary>
public sealed class SlideTests : IDisposable
{
    private readonly TownBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_slide_asked_for_at_its_foot_glides_through_every_point_and_lets_the_pet_go_facing_east_on_the_street(int slide)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var screen = rex.Engine.Objects.FindObjectOfType<Manager_Online_Town>()!;
        var pet = rex.Controller!;
        var chain = slide == 0 ? TownLayout.Slide1 : TownLayout.Slide2;
        int prompt = slide == 0 ? TownPanels.SlidePrompt : TownPanels.Slide2Prompt;
        // The pet is set down slightly above the foot so that it does not start inside the floor.
        rex.Place((slide == 0 ? TownLayout.Slide1Foot : TownLayout.Slide2Foot) + new Vector3(0f, 0.1f, 0f));
        Assert.True(bed.RunAll(() => screen.IsShown(prompt)), "the slide's question did not show at its foot");

        rex.Host.Press((slide == 0 ? "SlidePrompt" : "Slide2Prompt") + "/Yes");
        Assert.False(screen.IsShown(prompt));
        Assert.False(pet.canMove);
        Assert.True(pet.animator!.GetBool(PetAnimatorFlags.Sit));
        // Each point starts at the largest float, so the first distance measured replaces it.
        var closest = chain.Select(_ => float.MaxValue).ToArray();
        bool released = rex.Host.RunUntil(() =>
        {
            // Distances are taken before canMove is read, so the frame that releases the pet is
            // measured too. The run gives up after 1200 frames, 20 seconds at 60 Hz.
            for (int i = 0; i < chain.Length; i++)
                closest[i] = MathF.Min(closest[i], Vector3.Distance(pet.Transform.Position, chain[i]));
            return pet.canMove;
        }, 60 * 20);

        Assert.True(released, $"the glide stopped at {pet.Transform.Position}, target {pet.slideTarget}");
        // each point's zone sends the glide on as the pet reaches it
        for (int i = slide == 0 ? 1 : 0; i < chain.Length; i++)
            Assert.True(closest[i] < 1f, $"the glide passed point {i} {chain[i]} no closer than {closest[i]}");
        Assert.False(pet.slidingToTarget);
        Assert.True(pet.commandsAllowed);
        Assert.False(pet.animator.GetBool(PetAnimatorFlags.Sit));
        Assert.True(Rotation.Angle(Online_Pet_Controller.ReleaseRotation, pet.Transform.Rotation) < 0.5f);
        // it drops off the lip onto the street and walks on
        Assert.True(rex.Host.RunUntil(() => pet.controller!.IsGrounded, 120));
        Assert.InRange(pet.Transform.Position.Y, -0.05f, 0.2f);
        // Height is left out here because the pet has dropped from the last point to the street.
        Assert.True(Vector2.Distance(rex.Flat, new Vector2(chain[^1].X, chain[^1].Z)) < 1f);
    }

    [Fact]
    public void The_slides_no_closes_the_question_and_a_driving_pet_is_not_taken()
    {
        // The stored vehicle entry gives the pet something to drive, which ToggleDrive below
        // depends on.
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => s.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), 1));
        var screen = rex.Engine.Objects.FindObjectOfType<Manager_Online_Town>()!;
        var pet = rex.Controller!;
        rex.Place(TownLayout.Slide1Foot + new Vector3(0f, 0.1f, 0f));
        Assert.True(bed.RunAll(() => screen.IsShown(TownPanels.SlidePrompt)));

        rex.Host.Press("SlidePrompt/No");
        Assert.False(screen.IsShown(TownPanels.SlidePrompt));
        Assert.True(pet.canMove);

        // The pet can move again by now, so driving is the one thing left that can make the slides
        // refuse it. Both starts are called directly, since the question is already closed.
        pet.ToggleDrive();
        pet.StartSlide1();
        pet.StartSlide2();
        // A wrongly started glide gets a second and a half to carry the pet off before its place
        // is checked.
        rex.Host.RunSeconds(1.5f);
        Assert.True(pet.canMove);
        Assert.False(pet.slidingToTarget);
        Assert.True(Vector2.Distance(rex.Flat, new Vector2(TownLayout.Slide1Foot.X, TownLayout.Slide1Foot.Z)) < 0.5f);
    }
}
