using System.Numerics;
using Pawland.RoomProtocol;

namespace Pawland.RoomClient;

/// <summary>A networked object as the room knows it: who owns it and what it was made from.</summary>
public sealed class NetworkView
{
    internal NetworkView(int viewId, int owner, string path, Vector3 position, Quaternion rotation, byte group)
    {
        ViewId = viewId;
        Owner = owner;
        Path = path;
        Position = position;
        Rotation = rotation;
        Group = group;
    }

    public int ViewId { get; }

    /// <summary>The owning actor (the instantiating player).</summary>
    public int Owner { get; }

    /// <summary>The resource path it was instantiated from.</summary>
    public string Path { get; }

    /// <summary>The pose at instantiation; the live pose comes from <see cref="MultiplayerClient.TryGetViewState"/>.</summary>
    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public byte Group { get; }

    public bool IsSceneView => ViewIds.IsSceneView(ViewId);
}
