namespace Pawland.Platform.Core;

/// <summary>Removes its object once the given game seconds have passed.</summary>
internal sealed class DelayedDestroy(float seconds) : Component
{
    private float left = seconds;

    protected internal override void Update()
    {
        left -= Engine.Time.DeltaTime;
        if (left <= 0f)
            Engine.Destroy(GameObject);
    }
}
