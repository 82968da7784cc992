using System.Numerics;

namespace Pawland.Game.Scenes;

/// <summary>
/// One ride of the town: a carousel, a seesaw (with its rocking mode), or a swing frame holding two swings
/// that rock about x (swinging along z) or about z (swinging along x).
/// </summary>
internal sealed record TownRide(string Name, TownRideKind Kind, Vector3 At, int Mode = 0);

internal enum TownRideKind { Carousel, Seesaw, SwingsAlongZ, SwingsAlongX }
