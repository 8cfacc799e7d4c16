using System.Security.Cryptography;

namespace Tessarine.Backend.Embedded;

/// <summary>A salt and a cost, with which a secret is hashed slowly.</summary>
internal sealed record SlowHash(byte[] Salt, int Iterations)
{
    private const int SALT_BYTES = 16;
    private const int HASH_BYTES = 32;

    public static SlowHash WithNewSalt(int iterations) => new(RandomNumberGenerator.GetBytes(SALT_BYTES), iterations);

    public byte[] Of(string secret) => Rfc2898DeriveBytes.Pbkdf2(secret, Salt, Iterations, HashAlgorithmName.SHA512, HASH_BYTES);

    public bool Matches(string secret, byte[] hash) => CryptographicOperations.FixedTimeEquals(Of(secret), hash);
}
