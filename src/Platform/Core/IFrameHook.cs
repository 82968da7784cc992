namespace Pawland.Platform.Core;

/// <summary>
/// A service that takes part in the frame: input and the network before everything, physics in the fixed
/// steps, the UI after the late updates. Hooks run in ascending <see cref="Order"/> within each phase.
/// </summary>
public interface IFrameHook
{
    int Order => 0;

    /// <summary>Before any component runs: poll input, deliver network events.</summary>
    void BeforeFrame(Engine engine) { }

    /// <summary>Inside each fixed step, before the components' FixedUpdate: move the physics world.</summary>
    void FixedStep(Engine engine, float step) { }

    /// <summary>Inside each fixed step, after the components' FixedUpdate: report trigger entries and exits.</summary>
    void AfterFixedStep(Engine engine) { }

    /// <summary>After LateUpdate and before drawing.</summary>
    void BeforeDraw(Engine engine) { }
}
