using System.Security.Cryptography;
using System.Text;

namespace Hunt.Game.Data.Files;

/// <summary>
/// The cipher and digest of the data files: AES-256-ECB with PKCS#7 over UTF-8 text, stored as
/// Base64, with keys derived from key texts through SHA-512. Used by <see cref="TextFileStore"/>
/// in the game and by the package builder, which must produce byte-identical table files.
/// </summary>
public static class DataProtect
{
    /// <summary>Characters of the Base64 digest kept as the AES key.</summary>
    public const int KeyLength = 32;

    private static readonly UTF8Encoding s_Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>Base64 of the encryption of <paramref name="text"/>; null for an empty or missing text.</summary>
    public static string? AesEncrypt(string? text, string keyText)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        using var aes = CreateAes(keyText);
        return Convert.ToBase64String(aes.EncryptEcb(s_Utf8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>
    /// The decrypted text; null for an empty or missing input. Invalid Base64, a wrong key or bad
    /// padding raise <see cref="FormatException"/> or <see cref="CryptographicException"/>.
    /// </summary>
    public static string? AesDecrypt(string? base64, string keyText)
    {
        if (string.IsNullOrEmpty(base64))
        {
            return null;
        }
        byte[] cipher = Convert.FromBase64String(base64);
        using var aes = CreateAes(keyText);
        return s_Utf8.GetString(aes.DecryptEcb(cipher, PaddingMode.PKCS7));
    }

    /// <summary>Base64 of the SHA-512 digest of the text's UTF-8 bytes (88 characters).</summary>
    public static string SHA512Encrypt(string text) =>
        Convert.ToBase64String(SHA512.HashData(s_Utf8.GetBytes(text)));

    /// <summary>The AES key text of a key text: the first 32 characters of its SHA-512 digest.</summary>
    public static string DeriveKey(string keyText) => SHA512Encrypt(keyText)[..KeyLength];

    private static Aes CreateAes(string keyText)
    {
        byte[] key = s_Utf8.GetBytes(keyText);
        if (key.Length != KeyLength)
        {
            throw new ArgumentException($"AES key must be {KeyLength} bytes, got {key.Length}.", nameof(keyText));
        }
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
