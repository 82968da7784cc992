namespace Pawland.RoomProtocol;

/// <summary>
/// View ids are scoped by actor: actor N owns the block N*1000+1 .. N*1000+999, so an owner can name its new
/// view at once and the server only has to check the block. Ids 1..999 are the scene's fixed views, which the
/// master client owns.
/// </summary>
public static class ViewIds
{
    public const int BlockSize = 1000;

    /// <summary>Largest actor number whose block still fits an int.</summary>
    public const int MaxActor = (int.MaxValue / BlockSize) - 1;

    public static bool IsSceneView(int viewId) => viewId is > 0 and < BlockSize;

    /// <summary>The actor whose block holds the id; 0 for scene views and invalid ids.</summary>
    public static int ActorOf(int viewId) => viewId >= BlockSize ? viewId / BlockSize : 0;

    public static bool IsValid(int viewId) => viewId > 0 && viewId % BlockSize != 0;

    public static int Make(int actor, int index)
    {
        if (actor is < 1 or > MaxActor)
            throw new ArgumentOutOfRangeException(nameof(actor));
        if (index is < 1 or >= BlockSize)
            throw new ArgumentOutOfRangeException(nameof(index));
        return (actor * BlockSize) + index;
    }
}
