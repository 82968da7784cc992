using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Online;

/// <summary>
/// A trigger volume of the town that acts on this player's own pet alone: a visitor counts when it carries
/// the own-pet tag and its networked pet is the local player's. Everyone runs their own copy of the zones, so
/// a remote pet walking in changes nothing here. A driving pet passes, unless the zone answers driving too.
/// </summary>
public abstract class TownZone : Component
{
    /// <summary>The town screen whose prompts and buttons the zone switches; found by its tag when the scene sets none.</summary>
    public Manager_Online_Town? townScreen;

    /// <summary>The town screen, looked up the first time a zone needs it (the screen is made after the place).</summary>
    protected Manager_Online_Town? Screen =>
        townScreen ??= Engine.Objects.FindWithTag(GameTags.TownScreen)?.GetComponent<Manager_Online_Town>();

    /// <summary>Whether a pet in a vehicle (the driving tag) counts as well.</summary>
    protected virtual bool AnswersDriving => false;

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    protected override void OnTriggerExit(Collider other) => Leave(other.GameObject);

    /// <summary>An object came in: the zone acts when it is the own pet.</summary>
    public void Enter(GameObject visitor)
    {
        if (OwnPet(visitor) is { } pet)
            Entered(pet);
    }

    /// <summary>An object went out.</summary>
    public void Leave(GameObject visitor)
    {
        if (OwnPet(visitor) is { } pet)
            Left(pet);
    }

    protected abstract void Entered(Online_Pet pet);

    protected virtual void Left(Online_Pet pet) { }

    private Online_Pet? OwnPet(GameObject visitor)
    {
        bool tagged = visitor.CompareTag(GameTags.Pet) || (AnswersDriving && visitor.CompareTag(GameTags.Driving));
        return tagged && visitor.GetComponent<Online_Pet>() is { IsMine: true } pet ? pet : null;
    }
}
