using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.RoomProtocol;

namespace Pawland.TownBench;

/// <summary>
/// Stands in for a whole game where the machine holds no more of them: it sends what a scripted game sends, at
/// the same rates (its pose 5 times a second, its status every 3 s, an emotion every 9 s and its end 2 s later, a
/// chat line every 10 s, a drive toggle every 15 s and, now and then, a hit on another pet).
/// </summary>
internal sealed class Filler(string version, string name, Random random) : BarePlayer(version, name)
{
    private readonly Random random = random;
    private double nextStatus, nextEmotion, emotionOff = double.MaxValue, nextChat, nextDrive, nextHit;
    private bool driving;
    private int lines;

    protected override void Joined()
    {
        double now = RoomBench.BenchClock.Seconds;
        nextStatus = now + random.NextDouble() * 3;
        nextEmotion = now + random.NextDouble() * 9;
        nextChat = now + random.NextDouble() * 10;
        nextDrive = now + random.NextDouble() * 15;
        nextHit = now + random.NextDouble() * 60;
    }

    protected override void Act(double now)
    {
        int view = Pet!.ViewId;
        float angle = (float)(now * 0.7 + Name.Length);
        var at = Online_Pet_Spawner.SpawnPoint + new Vector3(MathF.Cos(angle) * 6f, -2f, MathF.Sin(angle) * 6f);
        Client.SetViewState(view, new ViewState(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle), 1));
        if (now >= nextStatus)
        {
            nextStatus = now + 3;
            Client.Rpc(view, TownCalls.UpdateHP_RPC, RpcTarget.All, 100, 0, Name, 0, 1, 1, 0, 7);
        }
        if (now >= nextEmotion)
        {
            nextEmotion = now + 9;
            emotionOff = now + 2;
            Client.Rpc(view, TownCalls.DoEmotionRPC, RpcTarget.All, random.Next(8));
        }
        if (now >= emotionOff)
        {
            emotionOff = double.MaxValue;
            Client.Rpc(view, TownCalls.OffEmotionRPC, RpcTarget.All, 1);
        }
        if (now >= nextChat)
        {
            nextChat = now + 10;
            Client.Rpc(TownCalls.ChatViewId, TownCalls.Post_Message_RPC, RpcTarget.AllViaServer, Name, $"hello number {++lines}");
        }
        if (now >= nextDrive)
        {
            nextDrive = now + 15;
            driving = !driving;
            Client.Rpc(view, TownCalls.DoDriveRPC, RpcTarget.AllBuffered, driving ? DriveMount.Start : DriveMount.Stop, PetRaces.First, 1, 1);
        }
        if (now >= nextHit && OtherPet(random) is { } target)
        {
            nextHit = now + 60;
            Client.Rpc(target, TownCalls.DamageHPRPC, RpcTarget.All, Online_Pet.HitSoundFirstRace);
        }
    }
}
