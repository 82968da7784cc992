using System.Net;

namespace Pawland.RoomServer;

/// <summary>
/// Which lobby client gives its place to a newcomer on a nearly full server: one from the address that holds the
/// most clients in the lobby past the grace, the longest there first. So an address that opens many connections
/// loses its own first, and a newcomer from elsewhere still gets in.
/// </summary>
internal static class LobbyIdlers
{
    public static Session? PickVictim(IEnumerable<Session> sessions, double now, double graceSeconds)
    {
        var perAddress = new Dictionary<IPAddress, (int Count, Session Oldest)>();
        foreach (var session in sessions)
        {
            if (session.Room is not null || now - session.LobbySince <= graceSeconds)
                continue;
            perAddress[session.Address] = perAddress.TryGetValue(session.Address, out var held)
                ? (held.Count + 1, session.LobbySince < held.Oldest.LobbySince ? session : held.Oldest)
                : (1, session);
        }
        Session? victim = null;
        int most = 0;
        foreach (var (count, oldest) in perAddress.Values)
        {
            if (count > most || (count == most && oldest.LobbySince < victim!.LobbySince))
                (victim, most) = (oldest, count);
        }
        return victim;
    }
}
