using System.Numerics;

namespace Hunt.Net.Filters;

/// <summary>The hexadecimal digits of pi's fraction as 32-bit words, computed once (Machin's formula on big integers).</summary>
public static class PiDigits
{
    private static readonly Lazy<uint[]> s_words = new(() => compute(18 + 4 * 256));

    /// <summary>The first 1042 words: Blowfish's initial P-array (18) followed by its four S-boxes (256 each).</summary>
    public static uint[] blowfishWords => s_words.Value;

    public static uint[] compute(int words)
    {
        const int guardBits = 64;
        var bits = words * 32 + guardBits;
        var pi = 16 * arctanOfInverse(5, bits) - 4 * arctanOfInverse(239, bits);
        var fraction = pi - (new BigInteger(3) << bits);
        var result = new uint[words];
        for (var i = 0; i < words; i++)
            result[i] = (uint)((fraction >> (bits - 32 * (i + 1))) & uint.MaxValue);
        return result;
    }

    /// <summary>atan(1/x) scaled by 2^bits: the alternating series x^-1 - x^-3/3 + x^-5/5 ...</summary>
    private static BigInteger arctanOfInverse(int x, int bits)
    {
        var power = (BigInteger.One << bits) / x;
        var x2 = new BigInteger(x) * x;
        var sum = power;
        for (var n = 1; !power.IsZero; n++)
        {
            power /= x2;
            var term = power / (2 * n + 1);
            sum = n % 2 == 0 ? sum + term : sum - term;
        }
        return sum;
    }
}
