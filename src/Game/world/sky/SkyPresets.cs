using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>
/// The five skies of the day with their painted faces, fog and ambient strength, and the sun's colour over
/// the day. The faces are painted once per run, on first use, and shared by every scene that shows them.
/// </summary>
public static class SkyPresets
{
    // where the sun stands in the morning and in the evening for the sun turning of the day-night manager
    private static readonly Vector3 MorningSun = new(-0.5f, 0.08f, -0.86f);
    private static readonly Vector3 EveningSun = new(0.45f, 0.12f, 0.8f);

    private static readonly Lazy<SkyboxFaces[]> Faces = new(PaintAll);
    private static int paintingStarted;

    public static readonly ColorGradient SunColor = new(
        (0f, Rgba.Hex("#3a4a8a")),
        (0.3f, Rgba.Hex("#ff9f6a")),
        (0.36f, Rgba.Hex("#ffd6a8")),
        (0.45f, Rgba.Hex("#fff6e6")),
        (0.65f, Rgba.Hex("#fff2dc")),
        (0.72f, Rgba.Hex("#ffc27a")),
        (0.78f, Rgba.Hex("#ff8a50")),
        (0.85f, Rgba.Hex("#b05a80")),
        (1f, Rgba.Hex("#3a4a8a")));

    /// <summary>How each sky is painted, in <see cref="SkyType"/> order.</summary>
    public static readonly SkyPaint[] Paints =
    [
        new(Rgba.Hex("#74b6ea"), Rgba.Hex("#ffd3aa"), Rgba.Hex("#e0c4a8"))
        {
            Glow = Rgba.Hex("#ffb27a"), GlowStrength = 0.55f, GlowDirection = MorningSun, GlowTightness = 5f,
            CloudLight = Rgba.Hex("#fff4ee"), CloudShadow = Rgba.Hex("#e8c4c8"), CloudCover = 0.32f,
        },
        new(Rgba.Hex("#3f93e0"), Rgba.Hex("#cdeaff"), Rgba.Hex("#cfe2ee"))
        {
            Glow = Rgba.Hex("#fff8e0"), GlowStrength = 0.25f, GlowDirection = new Vector3(-0.25f, 0.87f, -0.43f), GlowTightness = 24f,
            CloudLight = Rgba.White, CloudShadow = Rgba.Hex("#c8d8ea"), CloudCover = 0.4f,
        },
        new(Rgba.Hex("#4b5aa0"), Rgba.Hex("#ff9a5c"), Rgba.Hex("#b86a5a"))
        {
            Glow = Rgba.Hex("#ff7a3c"), GlowStrength = 0.9f, GlowDirection = EveningSun, GlowTightness = 4f,
            CloudLight = Rgba.Hex("#ffb98a"), CloudShadow = Rgba.Hex("#8a5a8a"), CloudCover = 0.38f,
        },
        new(Rgba.Hex("#1c2358"), Rgba.Hex("#7a4c7e"), Rgba.Hex("#3a2a4a"))
        {
            Glow = Rgba.Hex("#c0608a"), GlowStrength = 0.35f, GlowDirection = EveningSun with { Y = 0f }, GlowTightness = 5f,
            CloudLight = Rgba.Hex("#8a5a8a"), CloudShadow = Rgba.Hex("#34305a"), CloudCover = 0.22f, StarDensity = 0.006f,
        },
        new(Rgba.Hex("#050a22"), Rgba.Hex("#1b2550"), Rgba.Hex("#0c1228"))
        {
            CloudLight = Rgba.Hex("#2c3566"), CloudShadow = Rgba.Hex("#0d1330"), CloudCover = 0.18f, StarDensity = 0.012f,
            Moon = new Vector3(-0.4f, 0.36f, 0.84f),
        },
    ];

    /// <summary>The fog colour of each sky, close to its horizon so that the world melts into it.</summary>
    public static readonly Rgba[] FogColors =
        [Rgba.Hex("#f2dac8"), Rgba.Hex("#d4ecfa"), Rgba.Hex("#f0a680"), Rgba.Hex("#5e4c7c"), Rgba.Hex("#161d3c")];

    /// <summary>The ambient light's strength under each sky.</summary>
    public static readonly float[] Ambient = [0.85f, 1f, 0.75f, 0.55f, 0.35f];

    /// <summary>Starts painting the faces on a worker thread, so that the first scene with the sky does not wait for them.</summary>
    public static void PaintInBackground()
    {
        // one worker per run: further calls (engines side by side) would only block pool threads on the same paint
        if (Interlocked.Exchange(ref paintingStarted, 1) == 0)
            Task.Run(() => Faces.Value);
    }

    /// <summary>Five new presets named after the sky types, with the fog reaching from <paramref name="fogStart"/> to <paramref name="fogEnd"/>.</summary>
    public static SkyboxPreset[] Create(float fogStart, float fogEnd)
    {
        var faces = Faces.Value;
        var presets = new SkyboxPreset[5];
        for (int i = 0; i < presets.Length; i++)
        {
            presets[i] = new SkyboxPreset(((SkyType)i).ToString())
            {
                SidedSkyboxPreset = faces[i],
                FogPreset = new FogPreset(fogStart, fogEnd, FogColors[i]),
                LightningIntensityMultiplier = Ambient[i],
                ReflectionsIntensityMultiplier = Ambient[i],
            };
        }
        return presets;
    }

    private static SkyboxFaces[] PaintAll()
    {
        var faces = new SkyboxFaces[Paints.Length];
        for (int i = 0; i < faces.Length; i++)
            faces[i] = SkyFacePainter.Paint(((SkyType)i).ToString(), Paints[i]);
        return faces;
    }
}
