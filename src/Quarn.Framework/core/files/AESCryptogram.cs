/*
 * Turns text into Base64 cipher text and back, with the AES key and vector from GameSettings and
 * the shared TextCipher extensions. Each call makes its own Aes object, and a caught failure goes
 * through Report, which logs it and supplies the null result.
 */
using System.Security.Cryptography;

namespace QuarnFramework;

/// <summary>An AES-128 text cipher that logs a failure and answers null.</summary>
public static class AESCryptogram
{
    private const string CipherError = "A Cryptographic error occurred";

    private static string _key => GameSettings.Current.Cipher.AesKey;

    private static string _iv => GameSettings.Current.Cipher.AesIV;

    public static string? Encrypt(string message)
    {
        try
        {
            using var aes = Aes.Create();
            return aes.WithKey(_key, _iv).EncryptText(message);
        }
        catch (Exception exception)
        {
            // Every exception ends as null here, so the kind only changes the log text.
            return Report(exception, exception switch
            {
                CryptographicException => CipherError,
                UnauthorizedAccessException => "A file error occurred",
                _ => "An error occurred",
            });
        }
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string? Decrypt(string cipherData)
    {
        try
        {
            using var aes = Aes.Create();
            return aes.WithKey(_key, _iv).DecryptText(cipherData);
        }
        catch (CryptographicException exception)
        {
            // Narrower than in Encrypt: only a cryptographic failure, such as bad padding, becomes
            // null.
            return Report(exception, CipherError);
        }
    }

    private static string? Report(Exception exception, string kind)
    {
        Log.Warning($"{kind}: {exception.Message}");
        return null;
    }
}
