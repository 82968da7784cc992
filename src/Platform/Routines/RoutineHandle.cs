namespace Pawland.Platform.Routines;

/// <summary>A running routine, kept to stop it later.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Core.Component owner)
    {
        Owner = owner;
    }

    public Core.Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }
}
