/*
 * Checks the encryption of tables and save records, and the keys it uses. A key is cut from the
 * SHA-512 of a key text, which the environment may replace, and AES then turns text into base64 on
 * a single line and back. Files made with openssl must be readable too, which fixes the cipher,
 * mode and padding.
 */
using System.Security.Cryptography;
using System.Text;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Files;

public class DataProtectTests
{
    private static readonly string s_Key = DataKeys.Default.StaticDataKey();

    [Theory]
    [InlineData("{\"Attribute\":[]}")]
    [InlineData("猎人 ümlaut ñ 🐉")]
    [InlineData("x")]
    public void EncryptedTextDecryptsToTheSameText(string text)
    {
        string cipher = DataProtect.AesEncrypt(text, s_Key)!;

        Assert.Equal(text, DataProtect.AesDecrypt(cipher, s_Key));
        Assert.DoesNotContain('\n', cipher);
        // Padding fills the text up to whole 16-byte blocks: "x" is one byte and becomes 16.
        Assert.Equal(0, Convert.FromBase64String(cipher).Length % 16);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyInputGivesNoText(string? text)
    {
        // Empty input gives null in both directions, not an encrypted empty text, so callers must
        // handle null.
        Assert.Null(DataProtect.AesEncrypt(text, s_Key));
        Assert.Null(DataProtect.AesDecrypt(text, s_Key));
    }

    [Fact]
    public void InvalidBase64AndWrongKeyRaise()
    {
        Assert.Throws<FormatException>(() => DataProtect.AesDecrypt("not base64!", s_Key));
        string cipher = DataProtect.AesEncrypt("a save record", s_Key)!;
        // A wrong key is noticed by the broken padding, which can by chance look valid. Text and
        // minute are fixed, so the result is the same on every run.
        Assert.Throws<CryptographicException>(() => DataProtect.AesDecrypt(cipher, DataKeys.Default.SaveKey("2026-01-01-00:00")));
    }

    [Fact]
    public void KeysAreTheFirst32CharactersOfTheSha512Base64()
    {
        string digest = Convert.ToBase64String(SHA512.HashData(Encoding.UTF8.GetBytes(DataKeys.DefaultStaticKeyText)));

        // SHA-512 gives 64 bytes, which are 88 base64 characters. The first 32 of them, one byte
        // each, make the 256-bit key.
        Assert.Equal(88, DataProtect.SHA512Encrypt(DataKeys.DefaultStaticKeyText).Length);
        Assert.Equal(digest[..32], s_Key);
        // Pins the lengths of the key texts, since a changed text gives another key and existing
        // files could no longer be read.
        Assert.Equal(159, DataKeys.DefaultStaticKeyText.Length);
        Assert.Equal(166, (DataKeys.DefaultSaveKeyPrefix + "2026-01-01-00:00" + DataKeys.DefaultSaveKeyText).Length);
    }

    [Fact]
    public void TheEnvironmentReplacesOnlyTheKeyTextsItGives()
    {
        // An empty variable counts like a missing one: the default text stays.
        var env = new Dictionary<string, string?> { [DataKeys.StaticKeyVariable] = "another static key", [DataKeys.SaveKeyPrefixVariable] = "" };

        var keys = DataKeys.FromEnvironment(name => env.GetValueOrDefault(name));

        Assert.Equal("another static key", keys.StaticKeyText);
        Assert.Equal(DataKeys.DefaultSaveKeyPrefix, keys.SaveKeyPrefix);
        Assert.Equal(DataKeys.DefaultSaveKeyText, keys.SaveKeyText);
        Assert.NotEqual(DataKeys.Default.StaticDataKey(), keys.StaticDataKey());
    }

    /// <summary>
    /// The minute is part of the key, so a record can only be read with the minute it was encrypted
    /// under.
    /// </summary>
    [Fact]
    public void SaveKeysDifferByMinute() =>
        Assert.NotEqual(DataKeys.Default.SaveKey("2026-03-04-12:34"), DataKeys.Default.SaveKey("2026-03-04-12:35"));

    [Fact]
    public void OpensslEncryptionDecryptsHere()
    {
        OpenSsl.RequireInstalled();
        const string table = "{\"Attribute\":[{\"Id\":1,\"ExpName\":\"玩家\",\"Max\":10,\"AddToCharacterExp\":0}]}";

        Assert.True(OpenSsl.Run(["enc", "-aes-256-ecb", "-K", OpenSsl.HexKey(s_Key), "-base64", "-A"],
            Encoding.UTF8.GetBytes(table), out byte[] cipher));

        Assert.Equal(table, DataProtect.AesDecrypt(Encoding.ASCII.GetString(cipher).Trim(), s_Key));
    }
}
