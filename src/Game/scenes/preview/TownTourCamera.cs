/*
 * Keeps an index into a fixed list of town views and applies one view at a time. Start shows the
 * first; after that a key press in Update moves the index and Show places the camera and the
 * optional pet. Frames without a press leave both where they are.
 */
using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Input;

namespace Pawland.Game.Scenes;

/// <summary>Steps the tour's camera through the town's places, each seen as the follow camera sees a pet standing there.</summary>
internal sealed class TownTourCamera : Component
{
    /// <summary>The places: where a pet stands, and the camera's offset from it (the follow camera's nearest zoom unless far views are wanted).</summary>
    public static readonly (Vector3 At, Vector3 Offset)[] Views =
    [
        (Online_Pet_Spawner.SpawnPoint with { Y = 0f }, Follow),
        (Online_Pet_Spawner.SpawnPoint with { Y = 0f }, new(0f, 22f, -24f)),
        (TownLayout.FoodStand + new Vector3(0, 0, -2.6f), Follow),
        (TownLayout.SafeGarden, Follow),
        (new Vector3(15f, 0f, 90f), new(0f, 14f, -15f)),
        (TownLayout.CableLine[0], Follow),
        (TownLayout.CableLine[2], Follow),
        (TownPoints.Slide1Top, Follow),
        (TownLayout.Slide1[^1] with { Y = 0f }, Follow),
        (TownPoints.Slide2FirstTarget, Follow),
        (TownLayout.Slide2Foot, Follow),
        (TownPoints.ApartmentExits[0] with { Y = 0f }, Follow),
        (new Vector3(-12f, 0f, 94f), new(0f, 20f, -22f)),
        (TownPoints.ApartmentInsides[0] with { Y = 0f }, Follow),
        (TownPoints.ApartmentInsides[1] with { Y = 1f }, Follow),
        (TownPoints.ApartmentInsides[2] with { Y = 0f }, Follow),
        (Online_Pet_Spawner.DeadArea with { Y = 0f }, Follow),
        (TownLayout.TeleportPortal + new Vector3(0, 0, -2f), Follow),
    ];

    /// <summary>
    /// This is a property because static fields are initialized in textual order: a static field
    /// declared here, below Views, would still be zero while Views is being filled.
    /// </summary>
    private static Vector3 Follow => new(0f, 6f, -3.5f);

    /// <summary>
    /// May be null, in which case only the camera moves.
    /// </summary>
    public Transform? pet;
    private int view;

    protected override void Start() => Show();

    protected override void Update()
    {
        // Both directions wrap round the 18 views. Going back adds Length - 1 rather than
        // subtracting 1, since C#'s % keeps a negative sign: from view 0, (0 + 17) % 18 gives 17.
        var input = Engine.Input;
        if (input.WasPressed(Key.Space) || input.WasPressed(Key.Right))
            view = (view + 1) % Views.Length;
        else if (input.WasPressed(Key.Left))
            view = (view + Views.Length - 1) % Views.Length;
        else
            return;
        Show();
    }

    private void Show()
    {
        // The position has to be set before LookAt, because the direction is taken from where the
        // camera stands.
        var (at, offset) = Views[view];
        Transform.Position = at + offset;
        Transform.LookAt(at);
        pet?.SetPositionAndRotation(at, Quaternion.Identity);
    }
}
