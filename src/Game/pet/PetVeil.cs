using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.Pet;

/// <summary>
/// Keeps a pet out of the picture from the moment it is placed until its skin and its outfit are on, so that
/// nobody sees it in the default fur or without its items: a pet appears dressed, or not at all. The dressers
/// hand it their runs; it removes itself once both have ended, or after <see cref="MaxFrames"/> frames, so a
/// dressing that never runs cannot hide a pet for good.
/// </summary>
public sealed class PetVeil : Component
{
    /// <summary>Dressing takes about a dozen frames; a pet still hidden this long shows as it is.</summary>
    public const int MaxFrames = 240;

    public RoutineHandle? skin;
    public RoutineHandle? outfit;

    private int frames;

    /// <summary>Hides the pet until it is dressed; returns its veil (the one it has, if it has one).</summary>
    public static PetVeil Cover(GameObject pet) => pet.GetComponent<PetVeil>() ?? pet.AddComponent<PetVeil>();

    /// <summary>The veil on a pet still waiting for its dressing, or null.</summary>
    public static PetVeil? On(GameObject pet) => pet.GetComponent<PetVeil>() is { IsDestroyed: false } veil ? veil : null;

    /// <summary>Starts a dresser's skin routine on it, and hands the run to its pet's veil when there is one.</summary>
    public static void StartSkin(Component dresser, IEnumerator routine)
    {
        var run = dresser.StartRoutine(routine);
        if (On(dresser.GameObject) is { } veil)
            veil.skin = run;
    }

    /// <summary>Starts a dresser's outfit routine on it, and hands the run to its pet's veil when there is one.</summary>
    public static void StartOutfit(Component dresser, IEnumerator routine)
    {
        var run = dresser.StartRoutine(routine);
        if (On(dresser.GameObject) is { } veil)
            veil.outfit = run;
    }

    public bool Dressed => skin is { IsFinished: true } && outfit is { IsFinished: true };

    protected override void OnEnable() => Engine.Rendering.HideUntilReady(GameObject);

    // a switched-off pet is not drawn anyway, and its late pass stops: it must not stay on the hidden list
    protected override void OnDisable() => Engine.Rendering.Reveal(GameObject);

    // dressing steps run at the ends of frames: the next frame's late pass, before drawing, shows the pet
    protected override void LateUpdate()
    {
        if (!Dressed && ++frames < MaxFrames)
            return;
        Engine.Rendering.Reveal(GameObject);
        Engine.Destroy(this);
    }

    protected override void OnDestroy() => Engine.Rendering.Reveal(GameObject);
}
