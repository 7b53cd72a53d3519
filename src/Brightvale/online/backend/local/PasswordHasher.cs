using System.Security.Cryptography;
using System.Text;

namespace Brightvale.Online.Backend.Local;

/// <summary>Salted PBKDF2 (SHA-256) password hashes; the password itself is never kept.</summary>
public static class PasswordHasher
{
    /// <summary>The fewest rounds a hash may be made or checked with.</summary>
    public const int MinIterations = 100_000;

    public const int DefaultIterations = 210_000;

    public const int SaltBytes = 16;

    public const int HashBytes = 32;

    /// <summary>A fresh random salt and the password's hash with it.</summary>
    public static (byte[] Salt, byte[] Hash) Hash(string password, int iterations = DefaultIterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (salt, Derive(password, salt, iterations));
    }

    /// <summary>Whether the password gives the stored hash; takes the same time whatever differs.</summary>
    public static bool Verify(string password, byte[] salt, byte[] expected, int iterations)
    {
        if (iterations < MinIterations || salt.Length == 0 || expected.Length != HashBytes) return false;
        return CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), expected);
    }

    private static byte[] Derive(string password, byte[] salt, int iterations)
    {
        if (iterations < MinIterations) throw new ArgumentOutOfRangeException(nameof(iterations), $"at least {MinIterations} rounds");
        var bytes = Encoding.UTF8.GetBytes(password);
        try { return Rfc2898DeriveBytes.Pbkdf2(bytes, salt, iterations, HashAlgorithmName.SHA256, HashBytes); }
        finally { CryptographicOperations.ZeroMemory(bytes); }
    }
}
