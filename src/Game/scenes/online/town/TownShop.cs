using System.Numerics;
using Pawland.Game.Content;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>
/// A shop front of the town: where it stands, which way its door faces (a yaw of 0 faces south, -z), its
/// size and colours, and the big model on its roof that says what it sells, readable from above.
/// </summary>
internal sealed record TownShop(Vector3 At, float Yaw, Vector3 Size, Rgba Wall, Rgba Roof, ShopSign Sign);
