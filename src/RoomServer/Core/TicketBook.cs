using System.Net;
using System.Security.Cryptography;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// The one-time tickets of clients moving to another network loop. A ticket is 128 random bits, good for one
/// connection, for a few seconds, on one loop, for the address and identity it was issued to; a ticket shown
/// wrongly is used up. The transport may lose the answer to a connect request and ask again from the same socket:
/// that retry is the same connection, so the socket that used a ticket may show it again until it expires.
/// </summary>
internal sealed class TicketBook(double lifetimeSeconds, int capacity)
{
    private readonly Dictionary<string, Entry> open = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    /// <summary>The token for the ticket; null while the book is full (a flood of moves).</summary>
    public string? Issue(MoveTicket ticket, double now)
    {
        string token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        lock (gate)
        {
            SweepLocked(now);
            if (open.Count >= capacity)
                return null;
            open.Add(token, new Entry(ticket with { Until = now + lifetimeSeconds }));
        }
        return token;
    }

    /// <summary>The ticket when it is open, unexpired and shown on its loop by its holder; otherwise null.</summary>
    public MoveTicket? Redeem(string token, int loop, IPEndPoint from, string secret, double now)
    {
        lock (gate)
        {
            if (!open.TryGetValue(token, out var entry))
                return null;
            var ticket = entry.Ticket;
            bool holder = ticket.Guest ? secret.Length == 0 : secret.Length > 0 && PlayerIdentity.PublicIdOf(secret) == ticket.UserId;
            bool valid = now <= ticket.Until && ticket.Loop == loop && ticket.Address.Equals(from.Address) && holder;
            if (entry.UsedBy is { } used)
                return valid && used.Equals(from) ? ticket : null;
            if (!valid)
            {
                open.Remove(token);
                return null;
            }
            entry.UsedBy = from;
            return ticket;
        }
    }

    /// <summary>Drops expired tickets; called now and then so unused ones do not pile up.</summary>
    public void Sweep(double now)
    {
        lock (gate)
            SweepLocked(now);
    }

    private void SweepLocked(double now)
    {
        foreach (var (token, entry) in open)
        {
            if (entry.Ticket.Until < now)
                open.Remove(token);
        }
    }

    private sealed class Entry(MoveTicket ticket)
    {
        public MoveTicket Ticket { get; } = ticket;

        /// <summary>The client socket that connected with the ticket; null while it is unused.</summary>
        public IPEndPoint? UsedBy { get; set; }
    }
}
