/*
 * Exercises SceneGather.Collect, which takes an engine and fills lists of renderers, shadow
 * casters, texts and point lights, and picks a sun. The tests build small object trees through
 * Part, run Collect and compare the lists with what was built. Several call Collect again on the
 * same gatherer after a change, so the lists must be rebuilt from the current state and not added
 * to. xUnit makes a new instance of the class for each test, so each starts with its own headless
 * engine, which Dispose closes.
 */
using System.Numerics;
using Pawland.Desktop.Rendering;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Desktop.Tests.Rendering;

public sealed class SceneGatherTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private Engine Engine => host.Engine;

    [Fact]
    public void Collect_GivesAPetMadeOfPartsOneShadow()
    {
        // The pet object itself has no renderer: each Part call adds a child object that carries
        // one. That is why three renderers are expected below but a single shadow for the group.
        var pet = Engine.CreateObject("Pet");
        Part(pet, new Vector3(0, 0.5f, 0), 0.8f);
        Part(pet, new Vector3(0, 1.1f, 0.3f), 0.6f);
        Part(pet, new Vector3(0.3f, 0.2f, 0), 0.2f);

        var gather = new SceneGather();
        gather.Collect(Engine, shadows: true);

        Assert.Equal(3, gather.Renderers.Count);
        var shadow = Assert.Single(gather.Shadows);
        // Reckoned for a sphere one unit across: the lowest parts start at 0.5 - 0.4 = 0.1 and 0.2
        // - 0.1 = 0.1, and the head ends at 1.1 + 0.3 = 1.4. Only a box joined over the parts
        // passes both limits, since the body alone stops at 0.9.
        Assert.True(shadow.Min.Y < 0.2f && shadow.Max.Y > 1.3f);
    }

    [Fact]
    public void Collect_KeepsThingsFarApart_UnderOneParent_Separate()
    {
        // Left and Right share an ancestor but stand 20 units apart. One shadow for the whole tree
        // would be centred near x = 0 and fail both position checks, so a common parent alone must
        // not join shadows.
        var world = Engine.CreateObject("World");
        Part(Engine.CreateObject("Left", world.Transform), new Vector3(-10, 0.5f, 0), 1f);
        Part(Engine.CreateObject("Right", world.Transform), new Vector3(10, 0.5f, 0), 1f);

        var gather = new SceneGather();
        gather.Collect(Engine, shadows: true);

        Assert.Equal(2, gather.Shadows.Count);
        Assert.Contains(gather.Shadows, s => s.Center.X < -9f);
        Assert.Contains(gather.Shadows, s => s.Center.X > 9f);
    }

    [Fact]
    public void Collect_GivesAWideThingsOwnPart_AndEachSmallChildGroup_TheirOwnShadows()
    {
        // a house: its wide body, a two-part lamp beside the door and a bird on the far end of the roof
        var house = Engine.CreateObject("House");
        Part(house, new Vector3(0, 1f, 0), 6f);
        var lamp = Engine.CreateObject("Lamp", house.Transform);
        Part(lamp, new Vector3(-2f, 0.5f, 3.5f), 0.3f);
        Part(lamp, new Vector3(-2f, 1.2f, 3.5f), 0.4f);
        // The bird hangs directly on the house like the body, and its box overlaps the body's:
        // 2.65 to 2.95 in x lies within -3 to 3. It must still get a shadow of its own.
        Part(house, new Vector3(2.8f, 4f, 0), 0.3f);

        var gather = new SceneGather();
        gather.Collect(Engine, shadows: true);

        Assert.Equal(3, gather.Shadows.Count);
        Assert.Contains(gather.Shadows, s => s.Size.X > 5f);
        // The lamp's two parts share one shadow, from 0.5 - 0.15 = 0.35 up to 1.2 + 0.2 = 1.4.
        // Either part alone would miss one of the height limits.
        Assert.Contains(gather.Shadows, s => s.Center.X < -1.5f && s.Min.Y < 0.4f && s.Max.Y > 1.3f);
        Assert.Contains(gather.Shadows, s => s.Center.X > 2.5f && s.Size.X < 0.5f);
    }

    [Fact]
    public void Collect_FollowsThingsThatGoAndCome_BetweenFrames()
    {
        var pet = Engine.CreateObject("Pet");
        var body = Part(pet, Vector3.Zero, 1f);
        var lamp = Engine.CreateObject("Lamp").AddComponent(new Light { Kind = LightKind.Point });
        // One gatherer serves the three passes, so anything left over from an earlier Collect
        // shows up as an extra entry.
        var gather = new SceneGather();
        gather.Collect(Engine, shadows: true);
        Assert.Equal(body, Assert.Single(gather.Renderers));

        // Switching off the parent is enough to drop the body, whose renderer sits on a child
        // object. The lamp is switched off at its component instead, so both ways of going away
        // are covered.
        pet.SetActive(false);
        lamp.Enabled = false;
        gather.Collect(Engine, shadows: true);
        Assert.Empty(gather.Renderers);
        Assert.Empty(gather.Shadows);
        Assert.Empty(gather.PointLights);

        pet.SetActive(true);
        // The pet is active again, so the missing renderer in this pass is due to Visible alone.
        body.Visible = false;
        lamp.Enabled = true;
        gather.Collect(Engine, shadows: true);
        Assert.Empty(gather.Renderers);
        Assert.Equal(lamp, Assert.Single(gather.PointLights));
    }

    [Fact]
    public void Collect_GivesMergedPartsToTheirModelsRenderer_WhileTheyKeepTheirShadow()
    {
        var pet = Engine.CreateObject("Pet");
        var body = Part(pet, new Vector3(0, 0.5f, 0), 0.8f);
        var head = Part(pet, new Vector3(0, 1.1f, 0.3f), 0.6f);
        // The merged renderer sits on the pet itself, while body and head stay on their child
        // objects. The nested list passed to Merge is one group of two parts.
        var merged = pet.AddComponent<MeshRenderer>();
        PartMerge.Merge(merged, [[body, head]]);

        var gather = new SceneGather();
        gather.Collect(Engine, shadows: true);

        // Drawing goes through the merged renderer only, but the shadow box still comes from the
        // separate parts, with the same limits as for an unmerged pet.
        Assert.Equal(merged, Assert.Single(gather.Renderers));
        var shadow = Assert.Single(gather.Shadows);
        Assert.True(shadow.Min.Y < 0.2f && shadow.Max.Y > 1.3f);

        // a hidden part casts no shadow; the model's renderer switched off draws none of them
        body.Visible = false;
        merged.Enabled = false;
        gather.Collect(Engine, shadows: true);
        Assert.Empty(gather.Renderers);
        // With the body hidden, the shadow rests on the head alone, whose underside is at 1.1 -
        // 0.3 = 0.8. If the hidden body still counted, the minimum would be 0.1.
        Assert.True(Assert.Single(gather.Shadows).Min.Y > 0.7f);
    }

    [Fact]
    public void Collect_TakesTheScenesOwnSun_BeforeAKeptOne()
    {
        var kept = Engine.CreateObject("Kept sun");
        // A Light added with no Kind set is picked as the sun here; the point light in the test
        // above has to name its kind.
        kept.AddComponent<Light>();
        Engine.Scenes.KeepAcrossLoads(kept);
        var gather = new SceneGather();
        gather.Collect(Engine, shadows: false);
        // With no other light about, the kept one serves as the sun. This also shows that the
        // later result comes from preference and not from kept lights being ignored.
        Assert.Equal(kept, gather.Sun?.GameObject);

        // The scene's own light is created after the kept one, so taking the first light found
        // would give the wrong answer.
        var own = Engine.CreateObject("Sun").AddComponent<Light>();
        gather.Collect(Engine, shadows: false);
        Assert.Equal(own, gather.Sun);
    }

    [Fact]
    public void Collect_SkipsHiddenAndInactiveThings_AndShadowsWhenOff()
    {
        var shown = Part(Engine.CreateObject("Shown"), Vector3.Zero, 1f);
        Part(Engine.CreateObject("Hidden"), Vector3.Zero, 1f).Visible = false;
        var inactive = Engine.CreateObject("Inactive");
        Part(inactive, Vector3.Zero, 1f);
        inactive.SetActive(false);
        var sign = Engine.CreateObject("Sign");
        sign.AddComponent<WorldText>().Text = "Shop";
        // A WorldText whose text was never set must not be gathered, which leaves Shop as the
        // single entry.
        Engine.CreateObject("Blank sign").AddComponent<WorldText>();

        var gather = new SceneGather();
        gather.Collect(Engine, shadows: false);

        Assert.Equal(shown, Assert.Single(gather.Renderers));
        Assert.Equal("Shop", Assert.Single(gather.Texts).Text);
        // The shown part does cast a shadow, as Part sets CastsShadow, so the list is empty only
        // because shadows were switched off in the call.
        Assert.Empty(gather.Shadows);
    }

    [Fact]
    public void Collect_LeavesOutATreeHiddenUntilReady_WithWhatIsAddedToIt_UntilItIsRevealed()
    {
        var other = Part(Engine.CreateObject("Other"), Vector3.Zero, 1f);
        var pet = Engine.CreateObject("Pet");
        Part(pet, Vector3.Zero, 1f);
        Engine.Rendering.HideUntilReady(pet);
        // dressed while hidden: an item with its name tag goes on after the hiding
        var hat = Part(pet, new Vector3(0, 1f, 0), 0.4f);
        hat.GameObject.AddComponent<WorldText>().Text = "Rex";
        var gather = new SceneGather();

        gather.Collect(Engine, shadows: true);
        Assert.Equal(other, Assert.Single(gather.Renderers));
        Assert.Empty(gather.Texts);
        // The one shadow belongs to Other; neither the pet's body nor the hat added later may cast
        // any while the tree is hidden.
        Assert.Single(gather.Shadows);

        Engine.Rendering.Reveal(pet);
        gather.Collect(Engine, shadows: true);
        // Other, the pet's body and the hat: the item added during the hiding is revealed along
        // with the tree.
        Assert.Equal(3, gather.Renderers.Count);
        Assert.Equal("Rex", Assert.Single(gather.Texts).Text);

        // a tree destroyed while hidden is forgotten
        Engine.Rendering.HideUntilReady(pet);
        Engine.DestroyImmediate(pet);
        Assert.False(Engine.Rendering.IsHidden(other.Transform));
    }

    [Fact]
    public void Collect_LeavesOutAScene_StillBeingBuilt_UntilItIsSwitchedIn()
    {
        Engine.Scenes.Register(new SceneDefinition("Next", 40, NextScene));
        var shown = Part(Engine.CreateObject("Shown"), Vector3.Zero, 1f);
        var load = Engine.Scenes.LoadAsync("Next");
        var gather = new SceneGather();

        // After one frame the load is still under way, so its part may already exist in the engine
        // but must not be drawn. The running scene stays in view meanwhile.
        host.RunFrames(1);
        gather.Collect(Engine, shadows: true);
        Assert.Equal(shown, Assert.Single(gather.Renderers));

        host.RunFrames(2);
        gather.Collect(Engine, shadows: true);
        Assert.True(load.IsDone);
        // The single entry proves two things: the new scene is now gathered, and the part from the
        // old scene is gone.
        Assert.Equal("Next part", Assert.Single(gather.Renderers).GameObject.Name);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the next scene in one step. The part is renamed so that it can be told from those of
    /// the running scene, which Part names alike.
    /// </summary>
    private IEnumerable<float> NextScene(SceneContext context)
    {
        Part(context.Create("Next"), Vector3.Zero, 1f).GameObject.Name = "Next part";
        yield return 1f;
    }

    /// <summary>
    /// Adds a child object with a white sphere under the parent and returns its renderer. Size is
    /// the scale on all three axes, and shadow casting is switched on explicitly because the shadow
    /// tests depend on it.
    /// </summary>
    private MeshRenderer Part(GameObject parent, Vector3 position, float size)
    {
        var part = Engine.CreateObject("Part", parent.Transform);
        part.Transform.Position = position;
        part.Transform.LocalScale = new Vector3(size);
        var renderer = part.AddComponent<MeshRenderer>().Set(Primitives.Sphere(), new Material("fur", Rgba.White));
        renderer.CastsShadow = true;
        return renderer;
    }
}
