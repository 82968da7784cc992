using System.Security.Cryptography;
using System.Text;

namespace Pawland.RoomProtocol;

/// <summary>
/// A player proves who it is with a secret that only its own copy of the game keeps; the server publishes only
/// the user id derived from it. Anyone may compute the id from a secret, nobody the secret from an id, so a
/// copied public id claims nothing.
/// </summary>
public static class PlayerIdentity
{
    private const string Domain = "pawland user id\n";

    /// <summary>The public user id of a secret: 24 lowercase hex digits (96 bits of a SHA-256).</summary>
    public static string PublicIdOf(string secret)
    {
        ArgumentNullException.ThrowIfNull(secret);
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(Domain + secret));
        return Convert.ToHexStringLower(hash, 0, 12);
    }
}
