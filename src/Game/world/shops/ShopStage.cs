using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>
/// The shops' stand: a round pedestal that carries the preview point, kept in front of the active camera in
/// the free space left of the shop windows, so the preview pet fills about a third of the screen's height,
/// lit by the world's sun. The point turns slowly; the pedestal shows only while something stands on it.
/// </summary>
public sealed class ShopStage : Component
{
    /// <summary>Where the stand sits on the screen, as a fraction of its width and height.</summary>
    public static readonly Vector2 ScreenPoint = new(0.3f, 0.52f);

    /// <summary>
    /// Distance from a camera whose field of view is 52 degrees, in world units; a pet of scale 1 then stands
    /// about a third of the screen high. Other cameras keep the stand as high on their screen.
    /// </summary>
    public const float Distance = 3f;

    private static readonly float ReferenceTanHalf = MathF.Tan(26f * MathF.PI / 180f);

    /// <summary>How far the stand leans back toward the camera from facing it square on, so its top shows.</summary>
    public const float Lean = 22f;

    public const float TurnDegreesPerSecond = 18f;

    public Transform? previewPoint;
    public GameObject? pedestal;

    /// <summary>The pet in the world; while the stand shows its preview, the world pet steps out of view.</summary>
    public Func<GameObject?>? worldPet;

    private readonly List<MeshRenderer> hidden = new();

    protected override void LateUpdate()
    {
        bool occupied = false;
        if (previewPoint is not null)
        {
            foreach (var child in previewPoint.Children)
                occupied |= child.GameObject.ActiveSelf;
        }
        pedestal?.SetActive(occupied);
        HideWorldPet(occupied);
        if (!occupied || Camera.Main(Engine) is not { } camera || previewPoint is null)
            return;

        var view = camera.Transform;
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = 16f / 9f;
        var ndc = new Vector2(ScreenPoint.X * 2f - 1f, 1f - ScreenPoint.Y * 2f);
        var ray = Vector3.Normalize(view.Forward + view.Right * (ndc.X * tanHalf * aspect) + view.Up * (ndc.Y * tanHalf));
        // upright on the screen whatever the camera's pitch, turned to face it and leaning back a little
        var facing = view.Rotation * Rotation.Euler(Lean, 180f, 0f);
        float distance = Distance * ReferenceTanHalf / tanHalf;
        Transform.SetPositionAndRotation(view.Position + ray * distance - view.Up * 0.25f * distance / Distance, facing);
        previewPoint.LocalRotation *= Rotation.Euler(0f, TurnDegreesPerSecond * Engine.Time.DeltaTime, 0f);
    }

    /// <summary>Switches off the world pet's renderers (also items it puts on meanwhile), and back on only those this switched off.</summary>
    private void HideWorldPet(bool hide)
    {
        if (hide && worldPet?.Invoke() is { } pet && pet.Exists())
        {
            foreach (var renderer in pet.GetComponentsInChildren<MeshRenderer>())
            {
                if (renderer.Enabled)
                {
                    renderer.Enabled = false;
                    hidden.Add(renderer);
                }
            }
        }
        else if (!hide && hidden.Count > 0)
        {
            foreach (var renderer in hidden)
            {
                if (renderer.Exists())
                    renderer.Enabled = true;
            }
            hidden.Clear();
        }
    }
}
