using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.World;

/// <summary>
/// A trigger volume of the home world that answers the pet (the collider carrying the pet tag) walking in and
/// out. A pet in a vehicle carries the driving tag, so it rides through without opening anything.
/// </summary>
public abstract class WorldZone : Component
{
    public Manager_World_UI? hud;
    public Manager_World_Buttons? worldButtons;

    protected virtual string AnswersTag => GameTags.Pet;

    protected override void Start()
    {
        hud ??= Engine.Objects.FindObjectOfType<Manager_World_UI>();
        worldButtons ??= Engine.Objects.FindObjectOfType<Manager_World_Buttons>();
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    protected override void OnTriggerExit(Collider other) => Leave(other.GameObject);

    /// <summary>An object walked in: the zone acts when it answers the object's tag.</summary>
    public void Enter(GameObject visitor)
    {
        if (Answers(visitor))
            Entered(visitor);
    }

    /// <summary>An object walked out.</summary>
    public void Leave(GameObject visitor)
    {
        if (Answers(visitor))
            Left(visitor);
    }

    protected virtual bool Answers(GameObject obj) => obj.CompareTag(AnswersTag);

    protected abstract void Entered(GameObject visitor);

    protected virtual void Left(GameObject visitor) { }

    protected bool HasTamedStray() => hud?.HasTamedStray() ?? false;

    /// <summary>Entering a place: the main HUD gives way to the place's panel and the banner hides.</summary>
    protected void OpenPlace(int panel)
    {
        hud?.ShowPanel(HomePanels.Main, false);
        hud?.ShowPanel(panel, true);
        hud?.HideBannerInZone();
    }

    /// <summary>Leaving a place: its panels close, the main HUD and the banner come back.</summary>
    protected void ClosePlace(params int[] panels)
    {
        hud?.ShowPanel(HomePanels.Main, true);
        foreach (int panel in panels)
            hud?.ShowPanel(panel, false);
        hud?.RestoreBanner();
    }

    /// <summary>Moves an object to a point; a character's fall so far is forgotten so it lands softly.</summary>
    protected static void Teleport(GameObject visitor, System.Numerics.Vector3 point)
    {
        if (visitor.GetComponent<Platform.Physics.CharacterController>() is { } controller)
            controller.Teleport(point);
        else
            visitor.Transform.Position = point;
    }
}
