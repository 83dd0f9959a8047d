using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quarn.Server;

/// <summary>
/// The secret that the social network gives each of its ids, as it is kept: a salted slow hash, with its scheme and count of
/// rounds, so that a later server may take more rounds and still read the hashes kept before.
/// </summary>
internal static class SocialSecrets
{
    // The secrets are random, so the rounds need only make a copied table costly to try; more would slow every binding.
    private const int Rounds = 20_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const string Scheme = "pbkdf2-sha256";
    private const char Separator = '$';

    public static string Hash(string secret)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] hash = Derive(secret, salt, Rounds);
        return string.Join(
            Separator, Scheme, Rounds.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt),
            Convert.ToBase64String(hash));
    }

    /// <summary>Whether the secret is the one kept; a kept hash of a form this server cannot read matches nothing.</summary>
    public static bool Matches(string kept, string secret)
    {
        string[] parts = kept.Split(Separator);
        if (parts is not [Scheme, var roundsText, var saltText, var hashText]
            || !int.TryParse(roundsText, NumberStyles.None, CultureInfo.InvariantCulture, out int rounds) || rounds <= 0)
            return false;
        try
        {
            byte[] hash = Convert.FromBase64String(hashText);
            return CryptographicOperations.FixedTimeEquals(Derive(secret, Convert.FromBase64String(saltText), rounds), hash);
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <exception cref="InvalidOperationException">Within a transaction: a few milliseconds of it, at a few hundred requests a
    /// second, held SQLite's one writer and every write behind it.</exception>
    private static byte[] Derive(string secret, byte[] salt, int rounds) => Store.IsInTransaction
        ? throw new InvalidOperationException("The slow hash runs before the transaction, which must not wait for it.")
        : Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(secret), salt, rounds, HashAlgorithmName.SHA256, HashBytes);
}
