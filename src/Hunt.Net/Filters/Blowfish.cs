/*
 * Enciphers and deciphers byte spans in place with a key schedule built once in the constructor.
 * The constructors store the key and call init, which fills the P-array and S-boxes and sets
 * isGood; the span methods then walk the data in 8-byte blocks, add the chaining and pass each
 * block to the two-word rounds. After construction the tables are only read. A key of unusable
 * length does not throw, so callers must test isGood before using the cipher, as BlowfishFilter
 * does.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Hunt.Net.Logging;

namespace Hunt.Net.Filters;

/// <summary>
/// The published Blowfish block cipher (64-bit blocks, 16 rounds, keys of 4 to 56 bytes) with this
/// system's array chaining: each plain block is mixed with the previous plain block before it is
/// enciphered, the first block with nothing. The initial tables are the hexadecimal digits of pi.
/// </summary>
public sealed class Blowfish
{
    public const int N = 16;
    public const int KEYBYTES = 8;
    public const int MIN_KEY_SIZE = 4;
    public const int MAX_KEY_SIZE = 56;
    public const int DEFAULT_KEY_SIZE = 16;

    private readonly byte[] _key;
    private readonly uint[] _p = new uint[N + 2];
    private readonly uint[] _s = new uint[4 * 256];

    public Blowfish(byte[] key)
    {
        // Copied so that later changes to the caller's array cannot make key() disagree with the
        // tables.
        _key = key.ToArray();
        init();
    }

    /// <summary>A random key of <paramref name="keySize"/> bytes from the cryptographic random source.</summary>
    public Blowfish(int keySize = DEFAULT_KEY_SIZE)
    {
        _key = RandomNumberGenerator.GetBytes(keySize);
        init();
    }

    /// <summary>The text's UTF-16 little-endian bytes as the key.</summary>
    public Blowfish(string key)
        : this(Encoding.Unicode.GetBytes(key))
    {
    }

    public bool isGood { get; private set; }

    public byte[] key() => _key.ToArray();

    private void init()
    {
        if (_key.Length < MIN_KEY_SIZE || _key.Length > MAX_KEY_SIZE)
        {
            isGood = false;
            Dbg.ERROR_MSG("Blowfish::init: invalid length " + _key.Length);
            return;
        }
        // This array is shared by all instances, so its words are copied before the key is mixed
        // in.
        var initial = PiDigits.blowfishWords;
        Array.Copy(initial, 0, _p, 0, N + 2);
        Array.Copy(initial, N + 2, _s, 0, 4 * 256);
        var j = 0;
        // The key bytes are repeated until all 18 words are covered: a 16-byte key is run through
        // four and a half times for the 72 bytes needed.
        for (var i = 0; i < N + 2; i++)
        {
            uint data = 0;
            for (var k = 0; k < 4; k++)
            {
                data = (data << 8) | _key[j];
                j = (j + 1) % _key.Length;
            }
            _p[i] ^= data;
        }
        // The pair is carried from one call to the next, and each call already uses the entries
        // replaced before it. The order is therefore part of the result: P-array first, then the
        // S-boxes, 9 + 512 calls in all.
        uint l = 0, r = 0;
        for (var i = 0; i < N + 2; i += 2)
        {
            encipher(ref l, ref r);
            _p[i] = l;
            _p[i + 1] = r;
        }
        for (var i = 0; i < 4 * 256; i += 2)
        {
            encipher(ref l, ref r);
            _s[i] = l;
            _s[i + 1] = r;
        }
        isGood = true;
    }

    /// <summary>
    /// Each byte of x, highest first, indexes its own 256-word box: 0x01020304 reads entries 1,
    /// 258, 515 and 772. The additions must wrap at 32 bits.
    /// </summary>
    private uint f(uint x) =>
        ((_s[x >> 24] + _s[256 + ((x >> 16) & 0xFF)]) ^ _s[512 + ((x >> 8) & 0xFF)]) + _s[768 + (x & 0xFF)];

    public void encipher(ref uint xl, ref uint xr)
    {
        uint l = xl, r = xr;
        // Two rounds per pass with the halves' roles alternating, which saves the swap; the
        // crossed assignment after the loop puts the halves in their final places.
        for (var i = 0; i < N; i += 2)
        {
            l ^= _p[i];
            r ^= f(l);
            r ^= _p[i + 1];
            l ^= f(r);
        }
        xl = r ^ _p[N + 1];
        xr = l ^ _p[N];
    }

    public void decipher(ref uint xl, ref uint xr)
    {
        uint l = xl, r = xr;
        // The same rounds with the subkeys in reverse, from _p[17] down to _p[2], leaving _p[0]
        // and _p[1] for the end.
        for (var i = N + 1; i > 1; i -= 2)
        {
            l ^= _p[i];
            r ^= f(l);
            r ^= _p[i - 1];
            l ^= f(r);
        }
        xl = r ^ _p[0];
        xr = l ^ _p[1];
    }

    private void encipherBlock(Span<byte> block)
    {
        // Both halves are big-endian whatever the machine's byte order; decipherBlock must match.
        var l = BinaryPrimitives.ReadUInt32BigEndian(block);
        var r = BinaryPrimitives.ReadUInt32BigEndian(block[4..]);
        encipher(ref l, ref r);
        BinaryPrimitives.WriteUInt32BigEndian(block, l);
        BinaryPrimitives.WriteUInt32BigEndian(block[4..], r);
    }

    private void decipherBlock(Span<byte> block)
    {
        var l = BinaryPrimitives.ReadUInt32BigEndian(block);
        var r = BinaryPrimitives.ReadUInt32BigEndian(block[4..]);
        decipher(ref l, ref r);
        BinaryPrimitives.WriteUInt32BigEndian(block, l);
        BinaryPrimitives.WriteUInt32BigEndian(block[4..], r);
    }

    public void encipher(byte[] data, int length) => encipher(data.AsSpan(0, length));

    /// <summary>C(0) = E(P(0)), C(i) = E(P(i) XOR P(i-1)).</summary>
    public void encipher(Span<byte> data)
    {
        // Padding is the caller's task; an empty span passes and is left alone.
        if (data.Length % 8 != 0)
            throw new ArgumentException("Invalid Length");
        Span<byte> previous = stackalloc byte[8];
        Span<byte> plain = stackalloc byte[8];
        for (var i = 0; i < data.Length; i += 8)
        {
            var block = data.Slice(i, 8);
            // The plain block is saved before it is overwritten, because the next block is mixed
            // with it and not with the cipher text.
            block.CopyTo(plain);
            if (i > 0)
            {
                for (var k = 0; k < 8; k++)
                    block[k] ^= previous[k];
            }
            encipherBlock(block);
            plain.CopyTo(previous);
        }
    }

    public void decipher(byte[] data, int startIndex, int length) => decipher(data.AsSpan(startIndex, length));

    /// <summary>P(0) = D(C(0)), P(i) = D(C(i)) XOR P(i-1).</summary>
    public void decipher(Span<byte> data)
    {
        if (data.Length % 8 != 0)
            throw new ArgumentException("Invalid Length");
        // Must run front to back: block i needs block i-1 already deciphered, and it is read from
        // the same span.
        for (var i = 0; i < data.Length; i += 8)
        {
            var block = data.Slice(i, 8);
            decipherBlock(block);
            if (i > 0)
            {
                var previous = data.Slice(i - 8, 8);
                for (var k = 0; k < 8; k++)
                    block[k] ^= previous[k];
            }
        }
    }
}
