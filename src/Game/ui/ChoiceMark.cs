using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Game.Ui;

/// <summary>
/// Marks the chosen one of several choices at a glance: a thick ring in the screen's accent round it and a tick
/// in its corner, read every frame from <see cref="chosen"/>; unchosen, it keeps the ring it was built with.
/// </summary>
public sealed class ChoiceMark : Component
{
    public const float RingWidth = 9f;

    public Func<bool>? chosen;
    public UiImage? frame;
    public GameObject? tick;
    public Rgba ring = Rgba.White;

    private float restWidth;
    private Rgba restColor;
    private bool? showing;

    protected override void Start()
    {
        if (frame is not null)
            (restWidth, restColor) = (frame.Border, frame.BorderColor);
    }

    protected override void LateUpdate()
    {
        bool now = chosen?.Invoke() ?? false;
        if (now == showing)
            return;
        showing = now;
        if (frame is not null)
        {
            frame.Border = now ? RingWidth : restWidth;
            frame.BorderColor = now ? ring : restColor;
        }
        tick?.SetActive(now);
    }
}
