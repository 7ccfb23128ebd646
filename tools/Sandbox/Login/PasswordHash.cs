using System.Security.Cryptography;
using System.Text;

namespace Sandbox.Login;

/// <summary>
/// A salted PBKDF2 (SHA-256) hash of a password: the Sandbox keeps no password in the clear, only
/// the salt and the derived key, and compares in constant time.
/// </summary>
public sealed class PasswordHash
{
    public const int DefaultIterations = 100_000;
    const int SaltSize = 16;
    const int KeySize = 32;

    readonly byte[] _salt;
    readonly byte[] _key;

    PasswordHash(byte[] salt, byte[] key, int iterations)
    {
        _salt = salt;
        _key = key;
        Iterations = iterations;
    }

    public int Iterations { get; }

    public static PasswordHash Create(string password, int iterations = DefaultIterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        return new PasswordHash(salt, Derive(password, salt, iterations), iterations);
    }

    public bool Matches(string password) => CryptographicOperations.FixedTimeEquals(Derive(password, _salt, Iterations), _key);

    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, KeySize);

    /// <summary>Never the key itself.</summary>
    public override string ToString() => "PBKDF2-SHA256";
}
