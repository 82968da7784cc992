using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pawland.Game.Core;

/// <summary>
/// The parental code is never kept in the clear: only a salted PBKDF2 hash of it is stored, and an entry is
/// checked against that hash.
/// </summary>
public static class ParentalCode
{
    private const string Scheme = "pbkdf2-sha256";
    private const int Iterations = 60_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static string Hash(string code)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(code, salt, Iterations);
        return string.Join('$', Scheme, Iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    /// <summary>True when the entry matches; a stored text that is not one of our hashes matches nothing.</summary>
    public static bool Verify(string entry, string stored) =>
        TryRead(stored, out int iterations, out var salt, out var expected)
        && CryptographicOperations.FixedTimeEquals(Derive(entry, salt, iterations), expected);

    /// <summary>True when <paramref name="stored"/> is a hash this class made (of any code).</summary>
    public static bool IsHash(string stored) => TryRead(stored, out _, out _, out _);

    private static bool TryRead(string stored, out int iterations, out byte[] salt, out byte[] expected)
    {
        salt = expected = [];
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != Scheme
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out iterations) || iterations is < 1 or > 10_000_000)
        {
            iterations = 0;
            return false;
        }
        try
        {
            salt = Convert.FromBase64String(parts[2]);
            expected = Convert.FromBase64String(parts[3]);
            return expected.Length == HashBytes;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static byte[] Derive(string code, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(code), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
