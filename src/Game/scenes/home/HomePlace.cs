using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>
/// One building of the home world: where it stands, which way its door faces (a yaw of 0 faces south, -z),
/// its size and colours, the sign over it (an index of the HUD's signs, or -1 with its own text) and the zone
/// at its door, built by <see cref="Zone"/>.
/// </summary>
internal sealed record HomePlace(string Name, Vector3 At, float Yaw, Vector3 Size, Rgba Wall, Rgba Roof, int Sign, HomeZoneKind Zone);
