namespace Pawland.Game.Online;

/// <summary>
/// The names of the online scenes' remote calls. The server's rules for each (who may send it, what it keeps
/// for late joiners, its rate and string cap) are in town-policy.json beside this file, which ships with the
/// game and the standalone server, so both servers enforce the same table.
/// </summary>
public static class TownCalls
{
    public const string ApplyPetData = "ApplyPetData";

    /// <summary>The hit: sent by the attacker on the hit pet's view, the only pet call a non-owner may send.</summary>
    public const string DamageHPRPC = "DamageHPRPC";

    public const string Add_HP_RPC = "Add_HP_RPC";
    public const string UpdateHP_RPC = "UpdateHP_RPC";
    public const string DoSoundRPC = "DoSoundRPC";
    public const string SetTrailOn = "SetTrailOn";
    public const string SetTrailOff = "SetTrailOff";
    public const string DoEmotionRPC = "DoEmotionRPC";
    public const string OffEmotionRPC = "OffEmotionRPC";
    public const string DoDriveRPC = "DoDriveRPC";

    /// <summary>A chat line, on the scene's chat view; any player may send it.</summary>
    public const string Post_Message_RPC = "Post_Message_RPC";

    /// <summary>The chat's scene view, which the room's master owns.</summary>
    public const int ChatViewId = 1;

    /// <summary>Every call, in the order of the table.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        ApplyPetData, DamageHPRPC, Add_HP_RPC, UpdateHP_RPC, DoSoundRPC, SetTrailOn, SetTrailOff,
        DoEmotionRPC, OffEmotionRPC, DoDriveRPC, Post_Message_RPC,
    ];

    /// <summary>Longest chat line the server relays, in UTF-16 units.</summary>
    public const int MaxChatLength = 100;
}
