using System.Numerics;

namespace Pawland.Game.Scenes;

/// <summary>
/// A trigger volume of the layout table: its name, kind, the middle of its floor (<paramref name="At"/>),
/// its size (it rises from there) and the index it carries (an apartment's number, 0 for most).
/// </summary>
internal sealed record TownZonePlacement(string Name, TownZoneKind Kind, Vector3 At, Vector3 Size, int Index = 0);
