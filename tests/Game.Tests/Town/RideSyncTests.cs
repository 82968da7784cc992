using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Tests.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.RoomProtocol;

namespace Pawland.Game.Tests.Town;

/// <summary>The rides as every player of a room sees them: moved by the master, seats carrying their pets, and the hand-over when the master leaves.</summary>
public sealed class RideSyncTests : IDisposable
{
    private readonly TownBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(1)]  // a cup of the west carousel
    [InlineData(9)]  // a seat of a seesaw
    [InlineData(13)] // a swing
    public void A_pet_sitting_on_a_moving_ride_stays_on_its_seat_on_every_screen_and_is_protected_until_it_stands_up(int seatNumber)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));
        var pet = rex.Controller!;
        var seat = SeatOf(rex, seatNumber);
        var seenSeat = SeatOf(tom, seatNumber);

        // it steps up to the seat as the ride comes by, and sits down
        Assert.True(bed.RunAll(() =>
        {
            if (rex.Screen.IsShown(TownPanels.SeatButton))
                return true;
            rex.Place(seat.Transform.Position);
            return false;
        }));
        rex.Host.Press("SeatButton/Seat");
        Assert.True(pet.seated);
        Assert.True(rex.MyPet!.invulnerable);
        Assert.Equal(rex.Engine.Texts().textsC[27], rex.Screen.TextOf(TownLabels.SeatCaption));
        var seenPet = tom.CopyOf(rex)!;
        Assert.True(bed.RunAll(() => seenPet.GetComponent<RidePerch>()!.Perch == PetStreamFlags.SeatPerch(seatNumber)));

        var ridePath = new List<Vector3>();
        float ownGap = 0f, seenGap = 0f;
        bed.RunAll(() =>
        {
            ownGap = MathF.Max(ownGap, Vector3.Distance(pet.Transform.Position, seat.Transform.Position));
            seenGap = MathF.Max(seenGap, Vector3.Distance(seenPet.Transform.Position, seenSeat.Transform.Position));
            ridePath.Add(seenSeat.Transform.Position);
            return ridePath.Count > 180;
        });
        Assert.True(ownGap < 1e-3f, $"the pet came {ownGap} off its seat");
        Assert.True(seenGap < 1e-3f, $"on the other screen the pet came {seenGap} off its seat");
        float travelled = ridePath.Zip(ridePath.Skip(1)).Sum(p => Vector3.Distance(p.First, p.Second));
        Assert.True(travelled > 0.5f, $"on the other screen the seat moved only {travelled}");

        rex.Host.Press("SeatButton/Seat");
        Assert.False(pet.seated);
        Assert.True(pet.canMove);
        Assert.False(rex.MyPet.invulnerable);
        Assert.Equal(rex.Engine.Texts().textsC[26], rex.Screen.TextOf(TownLabels.SeatCaption));
        Assert.True(bed.RunAll(() => seenPet.GetComponent<RidePerch>()!.Perch == PetStreamFlags.NoPerch));
    }

    public static TheoryData<string, bool> Holds => new()
    {
        // what the player does, one letter a step (s: the seat button, z: into the safe zone, o: out of it), and whether a hit is ignored after
        { "sz", true },
        { "szs", true },
        { "zso", true },
        { "zsos", false },
        { "ss", false },
        { "zo", false },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void The_seat_and_the_safe_zone_each_hold_their_own_protection(string steps, bool protectedAfter)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var own = rex.MyPet!;
        var safe = rex.Engine.Objects.FindObjectOfType<SafeZone>()!;
        rex.Controller!.seat = SeatOf(rex, 0);
        foreach (char step in steps)
        {
            switch (step)
            {
                case 's':
                    rex.Screen.Button_Attraction_Seat();
                    break;
                case 'z':
                    safe.Enter(own.GameObject);
                    break;
                default:
                    safe.Leave(own.GameObject);
                    break;
            }
        }
        Assert.Equal(protectedAfter, own.invulnerable);

        var peer = bed.Peer(SceneNames.OnlineTown, "attacker");
        var attacker = peer.Instantiate("Pets/Puppy", own.Transform.Position + new Vector3(0.6f, 0f, 0f), Quaternion.Identity);
        Assert.True(bed.RunAll(() => rex.CopyOf(attacker.ViewId) is { } copy && Vector3.Distance(copy.Transform.Position, own.Transform.Position) < 1f));
        peer.Rpc(own.View!.ViewId, TownCalls.DamageHPRPC, RpcTarget.All, Online_Pet.HitSoundFirstRace);
        Assert.True(bed.RunAll(() => rex.CopyOf(attacker.ViewId)!.GetComponent<Online_Pet>() is not null && (own.hp < 100 || protectedAfter)));
        bed.RunFrames(20);
        Assert.Equal(protectedAfter ? 100 : 90, own.hp);
    }

    [Fact]
    public void When_the_master_leaves_the_next_one_moves_the_rides_on_from_where_they_stood_and_the_others_follow_it()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        // the first player has been playing a while: its clock, which stamps what it streams, is well ahead of the others'
        rex.Host.RunSeconds(30f);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var ada = bed.InScene("Ada", PetRaces.First, SceneNames.OnlineTown);
        Assert.True(rex.Client.IsMasterClient);
        var carousel = CarouselOf(rex);
        Assert.True(carousel.isMoving);
        var tomCarousel = CarouselOf(tom).Transform;
        var adaCarousel = CarouselOf(ada).Transform;
        // the others see it turn, a little behind the master
        var was = tomCarousel.Rotation;
        Assert.True(bed.RunAll(() => Rotation.Angle(was, tomCarousel.Rotation) > 30f && Rotation.Angle(tomCarousel.Rotation, adaCarousel.Rotation) < 5f));
        Assert.False(CarouselOf(tom).isMoving);

        rex.Client.Disconnect();
        var next = new[] { tom, ada };
        Assert.True(bed.RunAll(() => next.Any(p => p.Client.IsMasterClient)));
        var master = next.Single(p => p.Client.IsMasterClient);
        var other = next.Single(p => p != master);
        var masterRide = CarouselOf(master).Transform;
        var otherRide = CarouselOf(other).Transform;

        // it turns on from where the stream left it, never back to where the town was built
        float biggestStep = 0f;
        var before = masterRide.Rotation;
        for (int i = 0; i < 120; i++)
        {
            bed.RunFrames(1);
            biggestStep = MathF.Max(biggestStep, Rotation.Angle(before, masterRide.Rotation));
            before = masterRide.Rotation;
        }
        Assert.True(CarouselOf(master).isMoving);
        Assert.True(biggestStep < 2f, $"the ride jumped {biggestStep} degrees in a frame as the new master took it");
        // within two seconds the other player's copy turns with the new master's, a little behind it
        var stood = otherRide.Rotation;
        bed.RunFrames(120);
        Assert.True(Rotation.Angle(stood, otherRide.Rotation) > 30f, "the other player's ride stood still");
        Assert.True(Rotation.Angle(masterRide.Rotation, otherRide.Rotation) < 40f, "the other player's ride does not follow the new master");
    }

    private static GameObject SeatOf(TownPlayer player, int number) => player.Engine.Objects.FindObjectOfType<RideSeats>()!.Seat(number)!;

    private static SimpleRotator CarouselOf(TownPlayer player) => player.Engine.Objects.FindObjectOfType<SimpleRotator>()!;
}
