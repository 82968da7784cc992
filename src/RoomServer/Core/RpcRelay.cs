/*
 * Relays one client's remote call to its room in a fixed order: Check, then text cleaning, then
 * buffering, then hit recording, then the broadcast. Check and Buffer return null to let the call
 * pass or a reason text, which is counted as a drop and ends the call without an answer to the
 * sender. The call goes out under the sender's actor number as the server knows it, and a recorded
 * hit is what ScoreRelay later consumes to allow a +1 to the attacker.
 */
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>Checks a remote call against the policy, cleans its texts, buffers it where asked, records hits and relays it stamped.</summary>
internal sealed class RpcRelay(CompiledPolicy policy, Outbox outbox, DropCounter drops)
{
    public void Handle(Session session, RpcRequest request, double now)
    {
        if (!session.InRoom(out var room, out var member))
            return;
        // Lengths are judged on the texts as received, before cleaning. A null refusal means rule
        // was found, which the rule! below relies on.
        string? refusal = Check(session, room, member, request, now, out var rule);
        // what one player writes reaches the others (and the room's buffer) with only what can be seen
        request = request with { Args = Visible(request.Args) };
        // A call that finds the buffer full is not relayed live either.
        if (refusal is null && request.Target == RpcTarget.AllBuffered && rule!.Buffering != BufferMode.None)
            refusal = Buffer(room, member, request, rule.Buffering);
        if (refusal is not null)
        {
            drops.Add(refusal);
            return;
        }

        int owner = room.OwnerOf(request.ViewId);
        if (policy.IsHit(request.Method) && owner != member.Actor && !ViewIds.IsSceneView(request.ViewId))
            room.Hits.Record(victim: owner, attacker: member.Actor, now);

        new RpcEventMessage(request.ViewId, request.Method, member.Actor, request.Args).Write(outbox.Begin());
        // With AllViaServer the sender gets its own call back too, in the room's order.
        outbox.ToRoom(room, exceptActor: request.Target == RpcTarget.AllViaServer ? 0 : member.Actor);
    }

    private static IReadOnlyList<object> Visible(IReadOnlyList<object> args)
    {
        object[]? cleaned = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] is string text && VisibleText.Clean(text) is var visible && !ReferenceEquals(visible, text))
            {
                // Copied at the first changed text only, so the request's own list stays as it
                // was.
                cleaned ??= [.. args];
                cleaned[i] = visible;
            }
        }
        return cleaned ?? args;
    }

    /// <summary>
    /// Order matters: an undeclared method costs no allowance, any declared one spends from the
    /// overall rate even if refused later, and the method's own rate is tried last.
    /// </summary>
    private string? Check(Session session, Room room, RoomMember member, RpcRequest request, double now, out RpcRule? rule)
    {
        var found = policy.RuleFor(request.Method, out bool declared);
        rule = found;
        if (found is null)
            return "rpc: undeclared method";
        if (!session.Calls.TryTake(now))
            return "rpc: overall rate";
        int owner = room.OwnerOf(request.ViewId);
        if (owner == 0)
            return "rpc: no such view";
        if (owner != member.Actor && !found.OpenToAll)
            return "rpc: not the owner";
        if (request.Args.Count > found.MaxArgs || request.Args.Any(a => a is string s && s.Length > found.MaxStringLength))
            return "rpc: arguments too long";
        if (!session.TryTakeMethod(found, declared, now))
            return "rpc: method rate";
        return null;
    }

    private string? Buffer(Room room, RoomMember member, RpcRequest request, BufferMode mode)
    {
        var view = ViewIds.IsSceneView(request.ViewId) ? room.SceneView(request.ViewId) : room.View(request.ViewId)!;
        var call = new BufferedCall(request.Method, member.Actor, request.Args);
        var replaced = mode == BufferMode.Replace ? view.FindReplaceable(request.Method) : null;
        // replacing an own call frees its place first
        var freed = replaced is not null && replaced.Sender == member.Actor ? replaced : null;
        // With a bound of 10 and 10 held, a new call is refused, but replacing an own one counts 9
        // and passes. Bytes may reach their bound exactly.
        if (member.BufferedCalls - (freed is null ? 0 : 1) >= policy.Source.MaxBufferedCallsPerActor ||
            member.BufferedBytes - (freed?.Bytes ?? 0) + call.Bytes > policy.Source.MaxBufferedBytesPerActor)
            return "rpc: buffer full";
        if (mode == BufferMode.Replace)
        {
            // The replaced call may be another player's, so the old call itself is passed to be
            // uncounted.
            if (view.Replace(call) is { } old)
                room.ChangeBuffered(old, -1);
        }
        else
        {
            view.Append(call);
        }
        room.ChangeBuffered(call, +1);
        return null;
    }
}
