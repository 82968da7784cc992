using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>Unseen walls just outside an area's four sides, so a pet stays in it (the cameras look through them); one object holds all four.</summary>
internal static class AreaWalls
{
    public static void Build(SceneContext context, string name, Vector2 min, Vector2 max, float height)
    {
        var walls = context.Create(name);
        walls.Layer = GameLayers.Unseen;
        var size = max - min;
        var center = (min + max) / 2f;
        const float thick = 1f;
        walls.AddComponent(new BoxCollider { Size = new Vector3(size.X, height, thick), Center = new Vector3(center.X, height / 2f, min.Y - thick / 2f) });
        walls.AddComponent(new BoxCollider { Size = new Vector3(size.X, height, thick), Center = new Vector3(center.X, height / 2f, max.Y + thick / 2f) });
        walls.AddComponent(new BoxCollider { Size = new Vector3(thick, height, size.Y), Center = new Vector3(min.X - thick / 2f, height / 2f, center.Y) });
        walls.AddComponent(new BoxCollider { Size = new Vector3(thick, height, size.Y), Center = new Vector3(max.X + thick / 2f, height / 2f, center.Y) });
    }
}
