using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Core;

/// <summary>Physics layers the game's objects sit on, so that overlap queries can pick them out by mask.</summary>
public static class GameLayers
{
    /// <summary>The home world's food bowls, which hungry strays look for.</summary>
    public const int Food = 10;

    /// <summary>Walls nobody sees, which keep a pet in its area: the cameras look through them.</summary>
    public const int Unseen = 11;

    /// <summary>Shapes that only the cameras meet (roofs, tree crowns): nothing collides with this layer.</summary>
    public const int CameraOnly = 12;

    /// <summary>What keeps a follow camera out: still scenery on every layer but the unseen walls and the food.</summary>
    public static int CameraBlockers => ~PhysicsWorld.MaskOf(Unseen, Food);

    /// <summary>Puts an object on <see cref="CameraOnly"/>, which then collides with no layer.</summary>
    public static void ForCamerasOnly(Engine engine, GameObject obj)
    {
        obj.Layer = CameraOnly;
        for (int layer = 0; layer < 32; layer++)
            engine.Physics.SetCollision(CameraOnly, layer, false);
    }
}
