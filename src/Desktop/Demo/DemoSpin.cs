using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Desktop.Demo;

/// <summary>Turns its object about the vertical axis and bobs it, so the demo shows motion and a moving shadow.</summary>
internal sealed class DemoSpin : Component
{
    private Vector3 home;

    public float DegreesPerSecond { get; set; } = 45f;

    public float Bob { get; set; }

    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0, DegreesPerSecond * Engine.Time.DeltaTime, 0));
        if (Bob > 0f)
            Transform.LocalPosition = home + new Vector3(0, Bob * (0.5f + 0.5f * MathF.Sin((float)Engine.Time.TimeSinceStart * 2f)), 0);
    }
}
