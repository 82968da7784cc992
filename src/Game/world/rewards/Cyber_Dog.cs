using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;

namespace Pawland.Game.World;

/// <summary>
/// The reward creature: a little robot dog that trots between the five wander areas. The pet touching it
/// opens the reward window (the window's button pays and stores the caught flag); once caught it stays away
/// for the rest of the day.
/// </summary>
public sealed class Cyber_Dog : Component
{
    public int caught;
    public Manager_World_Buttons? worldButtons;
    public Animator? animator;
    public NavAgent? agent;
    public int today;
    public int caughtDay;

    protected override void Start()
    {
        worldButtons ??= Engine.Objects.FindObjectOfType<Manager_World_Buttons>();
        animator = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        animator?.SetBool(PetAnimatorFlags.Moving, true);
        agent?.SetDestination(Transform.Position);
        var store = Engine.Store;
        caught = store.Get(StoredKeys.CreatureCaught);
        today = LocalDay.Today(Engine);
        caughtDay = store.Get(StoredKeys.CreatureDay);
        if (today != caughtDay)
        {
            caught = 0;
            store.Set(StoredKeys.CreatureCaught, 0);
            store.Set(StoredKeys.CreatureDay, today);
        }
        if (caught == 1)
            Engine.Destroy(GameObject);
    }

    protected override void Update()
    {
        if (agent is not null && agent.RemainingDistance < WanderAreas.ArriveDistance)
            agent.SetDestination(WanderAreas.RandomPoint(Engine.Random));
    }

    protected override void OnTriggerEnter(Collider other) => Touched(other.GameObject);

    public void Touched(GameObject visitor)
    {
        if (!visitor.CompareTag(GameTags.Pet) || GameObject.IsDestroyPending)
            return;
        worldButtons?.ShowCyberDogRewardWindow();
        Engine.Destroy(GameObject);
    }
}
