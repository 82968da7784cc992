using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Navigation;

namespace Pawland.Game.Scenes;

/// <summary>Sends its agent to a random point of an area whenever it is near its goal, so the preview has walkers.</summary>
internal sealed class PreviewWander : Component
{
    public Vector2 min;
    public Vector2 max;
    private NavAgent? agent;

    protected override void Start() => agent = GetComponent<NavAgent>();

    protected override void Update()
    {
        if (agent is null || agent.RemainingDistance >= 0.5f)
            return;
        var random = Engine.Random;
        agent.SetDestination(new Vector3(
            min.X + (float)random.NextDouble() * (max.X - min.X), 0f, min.Y + (float)random.NextDouble() * (max.Y - min.Y)));
    }
}
