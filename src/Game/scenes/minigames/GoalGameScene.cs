/*
 * Assembles the ball-into-goal scene from the static Build: props, ball and effect templates,
 * managers, screen, then the pet spawner. The steps depend on each other through the fields:
 * Managers sets ui and manager, Screen needs both and sets the joystick, and Spawner passes
 * manager and joystick on. Templates are registered under the path constants that the manager and
 * the goal trigger receive. The rules of play are in the attached components, while the ball's
 * physical values are kept here.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Ball;
using Pawland.Game.Minigames.Course;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes.Minigames;

/// <summary>The ball-into-goal game: a walled pitch with a goal at its far end and a real rolling ball.</summary>
internal sealed class GoalGameScene
{
    public const string BallPath = "Minigames/Ball";
    public const string BallEffectPath = "Minigames/BallEffect";
    public const string GoalEffectPath = "Minigames/GoalEffect";

    /// <summary>
    /// A light play ball: friction 0.35 turns a push into rolling within a few frames and lets it coast for
    /// metres; bounce 0.7 sends it back off the boards at about 40 % of its speed (its spin eats the rest).
    /// </summary>
    public const float BallMass = 0.45f;
    public const float BallFriction = 0.35f;
    public const float BallBounce = 0.7f;
    /// <summary>
    /// The drawn sphere, the spots and the collider are all derived from this, so the ball changes
    /// size as a whole.
    /// </summary>
    public const float BallDiameter = 0.6f;

    private readonly MinigameStage stage;
    private Minigame_Goal_Manager manager = null!;
    private Minigame_Goal_UI ui = null!;
    private Platform.Ui.UiJoystick? joystick;

    private GoalGameScene(SceneContext context) => stage = new MinigameStage(context, "ball");

    public static void Build(SceneContext context)
    {
        var scene = new GoalGameScene(context);
        scene.stage.Look();
        scene.stage.CameraAndSun();
        scene.stage.BuildProps();
        scene.Templates();
        scene.Managers();
        // Must run before Spawner, which would otherwise hand the pet spawner a null joystick.
        scene.Screen();
        scene.Spawner();
    }

    private void Templates()
    {
        var engine = stage.Engine;
        engine.Resources.RegisterModel(BallPath, BuildBall);
        MinigameBurst.Register(engine, BallEffectPath, Rgba.Hex("#ffffff"));
        MinigameBurst.Register(engine, GoalEffectPath, Rgba.Hex("#ffe066"), 40);
    }

    public static GameObject BuildBall(Engine engine)
    {
        var ball = engine.CreateObject("Ball");
        ball.Tag = GameTags.Ball;
        // The scale sits on a child and not on the ball itself, so the spots and the collider keep
        // plain, unscaled measures.
        var shape = engine.CreateObject("Shape", ball.Transform);
        shape.Transform.LocalScale = new Vector3(BallDiameter);
        shape.AddComponent<MeshRenderer>().Set(Primitives.Sphere(), new Material("ball", Rgba.White));
        // spots that turn with the ball, so its rolling shows
        var spot = new Material("ball spot", Rgba.Hex("#ff7eaa"));
        Vector3[] spots = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var direction in spots)
        {
            var dot = engine.CreateObject("Spot", ball.Transform);
            // A spot's centre is 0.43 * 0.6 = 0.258 from the middle and its radius is 0.09, so it
            // reaches 0.348 and stands out 0.048 from the ball's surface at 0.3.
            dot.Transform.LocalPosition = direction * (BallDiameter * 0.43f);
            dot.Transform.LocalScale = new Vector3(BallDiameter * 0.3f);
            dot.AddComponent<MeshRenderer>().Set(Primitives.Sphere(), spot);
        }
        // One sphere of radius 0.3 carries the contact; the spots have no colliders, so their
        // bumps don't disturb the rolling.
        ball.AddComponent(new SphereCollider { Radius = BallDiameter / 2f });
        // The body is on the root, so turning it turns the shape and spots beneath it.
        ball.AddComponent(new Rigidbody { Mass = BallMass, Friction = BallFriction, Bounciness = BallBounce });
        return ball;
    }

    private void Managers()
    {
        ui = stage.Context.Create("GoalUI").AddComponent<Minigame_Goal_UI>();
        // Spawn points come from the course's "ballSpawn" list, converted one for one and in
        // order, so moving them is a change to the course data.
        var points = Array.ConvertAll(stage.Course.PointList("ballSpawn"), CourseBuilder.Vector);
        manager = stage.Controller("GoalController").AddComponent(new Minigame_Goal_Manager
        {
            ui = ui,
            ownSceneName = SceneNames.GoalGame,
            ballTemplate = BallPath,
            ballEffect = BallEffectPath,
            ballSpawnPoints = points,
        });
        // The trigger goes on the goal prop and shares the manager, which is how a ball in the
        // goal can reach the game's state.
        stage.Props.Role("goal").AddComponent(new Goal_Trigger { manager = manager, goalEffect = GoalEffectPath });
    }

    private void Screen()
    {
        var screen = stage.Screen(ui, manager, "#6fcf8f");
        var play = screen.Build(stick: true);
        // Read after Build, which was asked for a stick; the field stays nullable, and Spawner
        // passes on whatever is found here.
        joystick = screen.Joystick;
        var kit = screen.Kit;
        var clock = kit.Card(play, "ClockCard", TopLeft, new Vector2(200, 90), new Vector2(320, 120));
        // The caption gets no text here; it is only placed and stored in the ui's labels, where
        // the slot constant finds it.
        ui.labels[MinigamePanels.LabelExtraA] = kit.Label(clock, "Caption", Top, new Vector2(0, 32), new Vector2(300, 44), 30);
        var time = kit.Label(clock, "Time", Bottom, new Vector2(0, -40), new Vector2(300, 70), 60, bold: true);
        // The clock starts out showing the full time, so it isn't blank before its first update.
        // The invariant culture keeps the number's format the same in every language.
        time.Text = Minigame_Goal_Manager.StartTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ui.labels[MinigamePanels.LabelExtraB] = time;
    }

    private void Spawner()
    {
        // The follower is created first because the pet spawner takes it as its cameraFollow; here
        // it knows only the goal.
        var follow = stage.Camera.AddComponent(new Goal_Camera_Follow { goal = stage.Props.Role("goal").Transform });
        stage.Context.Create("PetSpawner").AddComponent(new Goal_Pet_Spawner { manager = manager, cameraFollow = follow, joystick = joystick });
    }
}
