/*
 * Checks the Blowfish cipher: known single-block results, its starting tables, chaining over
 * several blocks, and the handling of bad key and data lengths. Both encipher and decipher work in
 * place on the array given, so the tests compare that array before and after. A bad key is
 * reported through isGood and the log, whereas a bad data length throws.
 */
using Hunt.Net.Filters;

namespace Hunt.Net.Tests.Filters;

public class BlowfishTests
{
    public BlowfishTests() => TestNetContexts.enter();

    /// <summary>
    /// Each case is one 8-byte block, so chaining plays no part and the result can be compared with
    /// plain Blowfish.
    /// </summary>
    [Theory]
    [InlineData("0000000000000000", "0000000000000000", "4EF997456198DD78")]
    [InlineData("FFFFFFFFFFFFFFFF", "FFFFFFFFFFFFFFFF", "51866FD5B85ECB8A")]
    [InlineData("3000000000000000", "1000000000000001", "7D856F9A613063F2")]
    [InlineData("1111111111111111", "1111111111111111", "2466DD878B963C9D")]
    [InlineData("0123456789ABCDEF", "1111111111111111", "61F9C3802281B096")]
    [InlineData("1111111111111111", "0123456789ABCDEF", "7D0CC630AFDA1EC7")]
    [InlineData("FEDCBA9876543210", "0123456789ABCDEF", "0ACEAB0FC6A0A28D")]
    public void The_cipher_meets_the_published_test_vectors(string key, string plain, string cipher)
    {
        var blowfish = new Blowfish(Convert.FromHexString(key));
        var block = Convert.FromHexString(plain);
        blowfish.encipher(block, 8);
        Assert.Equal(cipher, Convert.ToHexString(block));
        blowfish.decipher(block, 0, 8);
        Assert.Equal(plain, Convert.ToHexString(block));
    }

    [Fact]
    public void The_initial_tables_are_the_hexadecimal_digits_of_pi()
    {
        var words = PiDigits.blowfishWords;
        // 18 subkeys and four boxes of 256 words make 1042. Words 17 and 18 are checked because
        // the subkeys end and the first box begins there.
        Assert.Equal(1042, words.Length);
        Assert.Equal(0x243F6A88u, words[0]);
        Assert.Equal(0x8979FB1Bu, words[17]);
        Assert.Equal(0xD1310BA6u, words[18]);
        Assert.Equal(0x3AC372E6u, words[^1]);
    }

    [Fact]
    public void Chaining_mixes_each_block_with_the_previous_plain_block()
    {
        var blowfish = new Blowfish(Convert.FromHexString("00112233445566778899AABBCCDDEEFF"));
        var zeros = new byte[16];
        blowfish.encipher(zeros, 16);
        // The second block is mixed with the first plain block: zero with zero is still zero, so
        // both blocks encipher alike.
        Assert.Equal(zeros[..8], zeros[8..]);
        var x = Convert.FromHexString("0102030405060708");
        var twice = x.Concat(x).ToArray();
        blowfish.encipher(twice, 16);
        var ex = x.ToArray();
        blowfish.encipher(ex, 8);
        var e0 = new byte[8];
        blowfish.encipher(e0, 8);
        // With x twice, the second block becomes x xor x, which is zero, so it must equal an
        // enciphered block of zeros. Mixing with the previous cipher block would give a different
        // result.
        Assert.Equal(ex.Concat(e0), twice);
        blowfish.decipher(twice, 0, 16);
        Assert.Equal(x.Concat(x), twice);
    }

    /// <summary>
    /// Blowfish takes keys of 4 to 56 bytes, so these lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(57)]
    public void A_key_of_bad_length_makes_the_cipher_not_good(int length)
    {
        using var log = new LogCapture();
        Assert.False(new Blowfish(new byte[length]).isGood);
        Assert.True(log.has("error", "Blowfish::init: invalid length " + length));
    }

    [Fact]
    public void Lengths_that_are_not_whole_blocks_fail()
    {
        var blowfish = new Blowfish(new byte[16]);
        Assert.Equal("Invalid Length", Assert.Throws<ArgumentException>(() => blowfish.encipher(new byte[9], 9)).Message);
        // Offset 2 plus length 10 fits the 12-byte array exactly, so it is the block rule that
        // fails and not the array's bounds.
        Assert.Equal("Invalid Length", Assert.Throws<ArgumentException>(() => blowfish.decipher(new byte[12], 2, 10)).Message);
    }
}
