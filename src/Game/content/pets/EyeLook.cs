namespace Pawland.Game.Content;

/// <summary>The expression an eye texture draws.</summary>
public enum EyeLook
{
    Open,

    /// <summary>Closed in a smile: two arcs.</summary>
    Happy,

    /// <summary>Half covered by a lowered lid.</summary>
    Sleepy,

    /// <summary>The right eye open, the left closed in a smile.</summary>
    Wink,
}
