using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>Calls OnControllerHit guarded like every component callback, without a closure per call (it runs every move).</summary>
internal static class ControllerHitDispatch
{
    public static void Send(Engine engine, Component component, ControllerHit hit)
    {
        try
        {
            component.OnControllerHit(hit);
        }
        catch (Exception error)
        {
            engine.Report(component, error);
            if (engine.RethrowComponentErrors)
                throw;
            component.Enabled = false;
        }
    }
}
