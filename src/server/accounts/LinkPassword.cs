/*
 * Turns a data-link password into a salted PBKDF2 hash, and checks a later guess by stretching it
 * with the same salt and iteration count.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tavren.Server;

/// <summary>A salted and stretched data-link password, with the times of the latest wrong guesses at it.</summary>
internal sealed record LinkPassword(byte[] Salt, int Iterations, byte[] Hash, DateTimeOffset[] WrongGuesses)
{
    private const int SaltBytes = 16;

    public static LinkPassword Of(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        // The iteration count is kept beside the hash, so a password set under one count still
        // matches after the configured count changes.
        return new(salt, iterations, Stretch(password, salt, iterations), WrongGuesses: []);
    }

    public bool Matches(string guess) => CryptographicOperations.FixedTimeEquals(Hash, Stretch(guess, Salt, Iterations));

    private static byte[] Stretch(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA512, SHA512.HashSizeInBytes);
}
