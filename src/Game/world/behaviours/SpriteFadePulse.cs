using System.Collections;
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Ui;

namespace Pawland.Game.World;

/// <summary>The splash logo: fades in, then out, while it slowly grows; two seconds after it starts the title scene loads.</summary>
public sealed class SpriteFadePulse : Component
{
    public const float TitleDelay = 2f;

    public UiImage? sprite;
    public bool fadingOut;

    protected override void Start() => StartRoutine(OpenTitle());

    protected override void LateUpdate()
    {
        if (sprite is null)
            return;
        float dt = Engine.Time.DeltaTime;
        var color = sprite.Color;
        if (color.A < 1f && !fadingOut)
        {
            color = new(Grow(color.R), Grow(color.G), Grow(color.B), MathF.Min(1f, color.A + dt));
            if (color.A >= 1f)
                fadingOut = true;
        }
        else if (color.A >= 1f && !fadingOut)
        {
            fadingOut = true;
        }
        else if (fadingOut && color.A > 0f)
        {
            color = new(Grow(color.R), Grow(color.G), Grow(color.B), MathF.Max(0f, color.A - dt / 2f));
        }
        sprite.Color = color;
        sprite.Transform.LocalScale += new Vector3(0.05f * dt);
    }

    // channels are 0-1 here: growing by a whole step lands on full brightness
    private static float Grow(float channel) => MathF.Min(1f, channel + 1f);

    private IEnumerator OpenTitle()
    {
        yield return Wait.Seconds(TitleDelay);
        Engine.Scenes.LoadAsync(SceneNames.Title);
    }
}
