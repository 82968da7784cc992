/*
 * Assembles an online scene from a place, two cameras and a screen object. BuildTown yields
 * progress while TownPlace works, then passes the collected parts to Build; for the park, Build
 * makes the place itself through BuildPark. Build then adds the cameras and screen components,
 * lets HandOver give the town's parts to the chat and the screen, and ends with TownScreenBuilder.
 * Park scenery is gathered in batches for drawing while its box colliders are added separately, so
 * changing a prop's shape may mean changing both.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Ui;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;
using Pawland.Platform.Ui;

namespace Pawland.Game.Scenes;

/// <summary>
/// The two online scenes: the town (its place built by <see cref="TownPlace"/>) and the park (with trees, from
/// <see cref="OnlineLayout"/>), the follow camera and the second camera, the town screen with the pet's movement
/// controls, the pet spawner, the launcher and a way home.
/// </summary>
internal static class OnlineSceneBuilder
{
    /// <summary>The town: its place one part a frame (it is most of the building), then the rest in one step.</summary>
    public static IEnumerable<float> BuildTown(SceneContext context)
    {
        // Set by the callback while the loop runs, so it is read only after the loop has ended.
        TownPlaceParts? parts = null;
        // Keeps the last tenth of the progress for Build: a done of 0.5 is reported as 0.45. Build
        // runs when the caller asks for another value after the last one, so a caller that stops
        // early gets no cameras or screen.
        foreach (float done in TownPlace.BuildInSteps(context, built => parts = built))
            yield return done * 0.9f;
        Build(context, town: true, parts);
    }

    /// <summary>The park in one step; for the town, what comes after its place (<see cref="BuildTown"/>).</summary>
    public static void Build(SceneContext context, bool town, TownPlaceParts? parts = null)
    {
        if (!town)
            BuildPark(context);

        // Puts the spawn point at ground level, so both camera offsets are measured from the
        // ground.
        var spawn = Online_Pet_Spawner.SpawnPoint with { Y = 0f };
        var follow = context.Create("FollowCamera");
        follow.Tag = GameTags.FirstCamera;
        follow.AddComponent(new Camera { FieldOfView = 52f, Far = 90f });
        // the follow camera keeps this angle; it only moves with the pet
        follow.Transform.Position = spawn + PetCameraFollow.OffsetOf(0);
        // Has to come after the position is set, because the direction depends on where the camera
        // stands.
        follow.Transform.LookAt(spawn);
        follow.AddComponent(new Online_Camera_Follow { followEnabled = true });
        var chase = context.Create("ChaseCamera");
        chase.Tag = GameTags.SecondCamera;
        // Starts switched off, which leaves the follow camera as the enabled one of the two.
        chase.AddComponent(new Camera { FieldOfView = 60f, Far = 90f, Enabled = false });
        chase.Transform.Position = spawn + PetChaseCamera.Offset;
        chase.AddComponent<PetChaseCamera>();
        chase.AddComponent<Online_Camera_Follow>();


        var screen = context.Create("TownScreen");
        screen.Tag = GameTags.TownScreen;
        var townScreen = screen.AddComponent<Manager_Online_Town>();
        screen.AddComponent<Online_Pet_Spawner>();
        screen.AddComponent<Online_Launcher_Random>();
        // the chat travels on the scene's own view; it has no pose to stream
        screen.AddComponent(new OnlineView { SyncsPose = false }).ViewId = TownCalls.ChatViewId;
        var chat = screen.AddComponent<Online_Chat>();
        townScreen.chat = chat;
        // The park comes without parts, so HandOver is skipped and the lists get nothing here.
        if (parts is not null)
            HandOver(parts, townScreen, chat);
        TownScreenBuilder.Build(context.Engine, townScreen);
    }

    /// <summary>The rides the room's master moves, and the world labels the town screen writes.</summary>
    private static void HandOver(TownPlaceParts parts, Manager_Online_Town screen, Online_Chat chat)
    {
        // AddRange appends, so calling this twice for one screen would list every part twice.
        chat.namedRockers.AddRange(parts.NamedRockers);
        chat.swingRockers.AddRange(parts.SwingRockers);
        chat.rotators.AddRange(parts.Rotators);
        screen.worldLabelsA.AddRange(parts.JumpPadLabels);
        screen.worldLabelsB.AddRange(parts.SlideLabels);
        screen.worldLabelA = parts.SafeZoneLabel;
        screen.worldLabelB = parts.CableCarLabel;
        screen.worldLabelsC.AddRange(parts.ApartmentLabels);
        screen.worldLabelsD.AddRange(parts.HomeLabels);
    }

    private static void BuildPark(SceneContext context)
    {
        OutdoorLook.Apply(context.Scene.Look, Rgba.Hex("#7cc6f2"));

        var sun = context.Create("Sun");
        sun.AddComponent(new Light { Color = Rgba.Hex("#fff1d6") });
        sun.Transform.Rotation = Rotation.Euler(50f, 30f, 0f);
        BuildGround(context, town: false);
        BuildProps(context, town: false);
    }

    private static void BuildGround(SceneContext context, bool town)
    {
        Slab(context, "SquareGround", OnlineLayout.Square, town ? OnlineLayout.Plaza : null);
        Slab(context, "DeadLawn", OnlineLayout.DeadLawn, null);
    }

    /// <summary>
    /// Lays one fenced rectangle of ground and its collider. The areas are flat pairs whose Y is
    /// the world's z, which is why center.Y and size.Y go in the third place of each Vector3.
    /// </summary>
    private static void Slab(SceneContext context, string name, (Vector2 Min, Vector2 Max) area, (Vector2 Min, Vector2 Max)? plaza)
    {
        var size = area.Max - area.Min;
        var center = (area.Min + area.Max) / 2f;
        var batch = new SceneryBatch();
        batch.Block(new Vector3(center.X, -0.4f, center.Y), new Vector3(size.X, 0.4f, size.Y), SceneryModels.Grass);
        if (plaza is { } paved)
        {
            var mid = (paved.Min + paved.Max) / 2f;
            var extent = paved.Max - paved.Min;
            batch.Block(new Vector3(mid.X, 0f, mid.Y), new Vector3(extent.X + 0.6f, 0.02f, extent.Y + 0.6f), SceneryModels.PathEdge);
            batch.Block(new Vector3(mid.X, 0f, mid.Y), new Vector3(extent.X, 0.035f, extent.Y), SceneryModels.Path);
            // a stone ring around the fountain's spot
            batch.Add(SceneryShapes.Disc, new Vector3(-2f, 0.036f, 136.5f), new Vector3(6f, 0.01f, 6f), SceneryModels.Stone);
        }
        else
        {
            // paths cross the park and the lawn, so neither is one flat colour
            batch.Block(new Vector3(center.X, 0f, center.Y), new Vector3(2.4f, 0.035f, size.Y), SceneryModels.Path);
            batch.Block(new Vector3(center.X, 0f, center.Y), new Vector3(size.X, 0.035f, 2.4f), SceneryModels.Path);
        }
        // The seed comes from the length of the name, so a slab gets the same patches on each
        // build: "SquareGround" gives 12 * 7919 = 95028. Renaming a slab to another length, or
        // adding a draw inside the loop, moves its patches.
        var random = new Random(name.Length * 7919);
        // One patch per 60 square units, rounded down: the square is 44 by 40, so 1760 / 60 gives
        // 29, and the 20 by 20 lawn gets 6.
        int patches = (int)(size.X * size.Y / 60f);
        for (int i = 0; i < patches; i++)
        {
            var point = area.Min + new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
            // A point on the plaza is dropped and not drawn again, so a paved slab ends up with
            // fewer patches than counted.
            if (plaza is { } p && point.X > p.Min.X && point.X < p.Max.X && point.Y > p.Min.Y && point.Y < p.Max.Y)
                continue;
            // Ranges from 1.2 up to just under 3.2; the patch is then squashed to 0.8 of that in
            // depth and turned by up to 180 degrees.
            float radius = 1.2f + (float)random.NextDouble() * 2f;
            var tint = random.NextDouble() < 0.5 ? SceneryModels.GrassDark : SceneryModels.GrassLight;
            batch.Add(SceneryShapes.Patch, new Vector3(point.X, 0f, point.Y), new Vector3(radius, 0.012f, radius * 0.8f), tint, (float)random.NextDouble() * 180f);
        }
        SceneryModels.Fence(batch, new Vector3(area.Min.X, 0, area.Min.Y), new Vector3(area.Max.X, 0, area.Min.Y));
        SceneryModels.Fence(batch, new Vector3(area.Min.X, 0, area.Max.Y), new Vector3(area.Max.X, 0, area.Max.Y));
        SceneryModels.Fence(batch, new Vector3(area.Min.X, 0, area.Min.Y), new Vector3(area.Min.X, 0, area.Max.Y));
        SceneryModels.Fence(batch, new Vector3(area.Max.X, 0, area.Min.Y), new Vector3(area.Max.X, 0, area.Max.Y));
        // The grass block is already in the batch, so there is something to build and the result
        // is taken as not null.
        var ground = batch.Build(context.Engine, name)!;
        // The box is 1 thick and centred at -0.5, which puts its top at y = 0, the height the
        // props stand at.
        var floor = ground.AddComponent(new BoxCollider { Size = new Vector3(size.X, 1f, size.Y) });
        floor.Center = new Vector3(center.X, -0.5f, center.Y);
    }

    private static void BuildProps(SceneContext context, bool town)
    {
        var batch = new SceneryBatch();
        var solids = context.Create("PropColliders");
        foreach (var prop in OnlineLayout.Props)
        {
            // the park keeps its lawn open: trees where the town has houses
            var kind = !town && prop.Kind == OnlineLayout.Prop.House ? OnlineLayout.Prop.Tree : prop.Kind;
            // Switches on the swapped kind, while prop.Kind still holds the one from the table;
            // the tree case needs both.
            switch (kind)
            {
                case OnlineLayout.Prop.House:
                    SceneryModels.House(batch, prop.At, prop.Yaw, prop.Size, OnlineLayout.Walls[prop.Variant % OnlineLayout.Walls.Length],
                        OnlineLayout.Roofs[prop.Variant % OnlineLayout.Roofs.Length]);
                    Solid(context, solids, prop.At, new Vector3(prop.Size.X, prop.Size.Y, prop.Size.Z), prop.Yaw);
                    break;
                case OnlineLayout.Prop.Tree:
                    // A house's Size.X is its width, 4.5 to 6 in the table, and would make a huge
                    // tree, so a tree standing in for a house gets a fixed 3.
                    float size = prop.Kind == OnlineLayout.Prop.House ? 3f : prop.Size.X;
                    // Variants 0, 3 and 6 become pines, the others round trees by the same
                    // remainder test.
                    SceneryModels.Tree(batch, prop.At, size, pine: prop.Variant % 3 == 0, prop.Variant);
                    // The collider covers a thin trunk and stays the same for every tree size, so
                    // it does not follow the crown.
                    Solid(context, solids, prop.At, new Vector3(0.6f, 2.4f, 0.6f), 0f);
                    break;
                case OnlineLayout.Prop.Lamp:
                    // Lamps, benches, flowers and bushes are only drawn: no Solid call is made for
                    // them here.
                    SceneryModels.Lamp(batch, prop.At);
                    break;
                case OnlineLayout.Prop.Bench:
                    SceneryModels.Bench(batch, prop.At, prop.Yaw);
                    break;
                case OnlineLayout.Prop.Flowers:
                    SceneryModels.Flowers(batch, prop.At, prop.Variant);
                    break;
                case OnlineLayout.Prop.Bush:
                    SceneryModels.Bush(batch, prop.At, prop.Size.X, prop.Variant);
                    break;
                case OnlineLayout.Prop.Fountain:
                    Fountain(batch, prop.At, prop.Size.X);
                    // The box is as wide as the stone disc, 2 * 2.6 = 5.2 for the table's
                    // fountain, so its corners reach past the round basin.
                    Solid(context, solids, prop.At, new Vector3(prop.Size.X * 2f, 0.8f, prop.Size.X * 2f), 0f);
                    break;
            }
        }
        // Comes after the loop so that all the props go into one build; their colliders hang under
        // the separate PropColliders object.
        batch.Build(context.Engine, "Props");
    }

    private static void Fountain(SceneryBatch batch, Vector3 at, float radius)
    {
        batch.Add(SceneryShapes.Disc, at, new Vector3(radius * 2f, 0.55f, radius * 2f), SceneryModels.Stone);
        // Narrower than the stone, 1.7 against 2 times the radius, which leaves a rim, and
        // slightly higher so that the stone does not cover the water.
        batch.Add(SceneryShapes.Disc, at + new Vector3(0, 0.02f, 0), new Vector3(radius * 1.7f, 0.56f, radius * 1.7f), SceneryModels.Water);
        batch.Add(SceneryShapes.Post, at, new Vector3(0.35f, 1.4f, 0.35f), SceneryModels.Stone);
        batch.Add(SceneryShapes.Ball, at + new Vector3(0, 1.5f, 0), new Vector3(0.7f, 0.35f, 0.7f), SceneryModels.Water);
    }

    private static void Solid(SceneContext context, GameObject parent, Vector3 at, Vector3 size, float yaw)
    {
        var solid = context.Engine.CreateObject("Solid", parent.Transform);
        solid.Transform.Position = at;
        solid.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        // Lifting the centre by half the height stands the box on the given point: a trunk 2.4
        // high is centred at 1.2 and reaches from 0 to 2.4.
        solid.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2f, 0) });
    }
}
