using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Obstacle;

/// <summary>The turning bar: turns about its up axis each physics step; each pass of the scoring mark scores 8 and speeds it up to 220°/s.</summary>
public sealed class MinigameB_Spinner : Component
{
    public const float StartSpeed = 60f;
    public const float TopSpeed = 220f;
    public const float SpeedStep = 20f;
    public const int PointsPerPass = 8;

    public Transform? ownTransform;
    public MinigameB_Manager? manager;
    public float turnSpeed = StartSpeed;
    public bool active;

    /// <summary>The bar's heading in degrees, summed step by step.</summary>
    public float angle;

    protected override void Awake() => ownTransform = Transform;

    protected override void FixedUpdate()
    {
        if (!active || ownTransform is null)
            return;
        float step = turnSpeed * Engine.Time.FixedDeltaTime;
        angle += step;
        ownTransform.Rotate(new System.Numerics.Vector3(0f, step, 0f));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name != MinigameB_Names.Scoring || !active)
            return;
        Pass();
    }

    /// <summary>One pass of the scoring mark.</summary>
    public void Pass()
    {
        manager?.AddScore(PointsPerPass);
        if (turnSpeed < TopSpeed)
            turnSpeed += SpeedStep;
    }
}
