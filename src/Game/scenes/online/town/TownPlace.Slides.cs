using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

internal sealed partial class TownPlace
{
    public const float Slide2TowerSize = 4.8f;

    /// <summary>A chain's target zones reach a little below and well above the point, so the pet that glides onto it is inside.</summary>
    private static readonly Vector3 TargetZoneSize = new(1.2f, 1f, 1.2f);
    private static readonly Vector3 TargetZoneCenter = new(0f, 0.35f, 0f);

    /// <summary>
    /// An end zone sits above a walking pet's head, so only a pet gliding onto the chute's lip meets it, and
    /// reaches east of the lip only (every slide's last leg runs east): the pet is let go at the lip, not above
    /// the post that holds it.
    /// </summary>
    private static readonly Vector3 EndZoneSize = new(1.2f, 0.7f, 1.2f);
    private static readonly Vector3 EndZoneCenter = new(0.55f, 0.45f, 0f);

    private void BuildSlides()
    {
        Chutes(TownLayout.Slide1, Rgba.Hex("#ff8fb1"));
        Chain("Slide1", TownLayout.Slide1, first: 1, slide: 0);

        var top = TownLayout.Slide2Tower;
        RideModels.Tower(grid.At(top), top, Slide2TowerSize, Rgba.Hex("#7ec8f0"));
        float half = Slide2TowerSize / 2f;
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2)
                Solid(new Vector3(top.X + x * (half - 0.3f), 0, top.Z + z * (half - 0.3f)), new Vector3(0.4f, top.Y, 0.4f));
        }
        Solid(top - new Vector3(0, 0.35f, 0), new Vector3(Slide2TowerSize, 0.35f, Slide2TowerSize));
        var foot = TownLayout.Slide2Foot;
        var staircaseTop = Vector3.Lerp(foot, TownLayout.Slide2[0], (foot.X - (top.X + half)) / (foot.X - TownLayout.Slide2[0].X));
        RideModels.Staircase(grid.At(foot), foot, staircaseTop, Rgba.Hex("#a98ee0"));
        for (float t = 0.25f; t < 1f; t += 0.25f)
            Solid(Vector3.Lerp(foot, staircaseTop, t) with { Y = 0f }, new Vector3(0.3f, Vector3.Lerp(foot, staircaseTop, t).Y - 0.3f, 0.3f));
        Chutes(TownLayout.Slide2, Rgba.Hex("#ffd25e"));
        Chain("Slide2", TownLayout.Slide2, first: 0, slide: 1);

        parts.SlideLabels.Add(Label("SlideLabel0", TownLayout.Slide1Foot + new Vector3(0, 2.6f, 0), engine.Texts().textsC[28]));
        parts.SlideLabels.Add(Label("SlideLabel1", foot + new Vector3(0, 2.6f, 0), engine.Texts().textsC[28]));
    }

    /// <summary>How far short of a chain's last point its chute ends: the pet glides off the lip into the air and drops clear of it.</summary>
    public const float LipOverhang = 0.6f;

    /// <summary>The chute along a chain, with a round cap at each bend and a post under each point clear of the ground.</summary>
    private void Chutes(IReadOnlyList<Vector3> chain, Rgba tint)
    {
        for (int i = 0; i + 1 < chain.Count; i++)
        {
            var to = chain[i + 1];
            if (i + 2 == chain.Count)
                to -= Vector3.Normalize(to - chain[i]) * LipOverhang;
            RideModels.Chute(grid.At((chain[i] + to) / 2f), chain[i], to, tint);
        }
        for (int i = 1; i < chain.Count; i++)
        {
            var point = chain[i];
            if (i + 1 < chain.Count)
                grid.At(point).Add(SceneryShapes.Disc, point - new Vector3(0, 0.14f, 0), new Vector3(1.25f, 0.12f, 1.25f), tint);
            // the lip's post stands back under the chute: the released pet drops clear of it
            var post = i + 1 < chain.Count ? point : point + Vector3.Normalize(chain[i - 1] - point) * 0.8f;
            if (post.Y > 0.4f)
            {
                RideModels.Support(grid.At(post), post - new Vector3(0, 0.14f, 0));
                Solid(post with { Y = 0f }, new Vector3(0.3f, post.Y - 0.2f, 0.3f));
            }
        }
    }

    /// <summary>
    /// A slide's zones: from point <paramref name="first"/> on, each point's zone sends the glide on to the
    /// next point (the zone's object is where the pet glides to), and the last point's zone ends the slide.
    /// </summary>
    private void Chain(string name, IReadOnlyList<Vector3> chain, int first, int slide)
    {
        Transform? next = null;
        for (int i = chain.Count - 1; i >= first; i--)
        {
            bool end = i == chain.Count - 1;
            next = Zone(name + (end ? "End" : "Target" + i), end ? TownZoneKind.SlideEnd : TownZoneKind.SlideTarget, chain[i],
                end ? EndZoneSize : TargetZoneSize, end ? EndZoneCenter : TargetZoneCenter, slide, end ? null : next).Object.Transform;
        }
    }
}
