using System.Collections.Concurrent;
using System.Globalization;

namespace Furlong.Engine.UI;

/// <summary>
/// The strings of the numbers readouts show (speed, cash, percentages), each made once per
/// program run and kept, so a readout that changes every frame builds no string once its values
/// have come round. The plain numbers below <see cref="MadeAtStart"/> (speeds, counts, most cash
/// figures) are all made when the store is first used, so even a number shown for the first
/// time costs nothing then; numbers up to about a million, and those with a suffix, are kept as
/// they come, in blocks made when first needed; others, and suffixes beyond the first few, are
/// built each time. Safe to use from several programs at once.
/// </summary>
internal static class NumberTexts
{
    private const int BlockSize = 1024;
    private const int Blocks = 1024;
    private const int MaxSuffixes = 16;

    /// <summary>Plain numbers from 0 to this (excluded) are made up front: about 400 KB.</summary>
    public const int MadeAtStart = 10 * BlockSize;

    private static readonly string?[]?[] s_plain = MakeFirstBlocks();
    private static readonly ConcurrentDictionary<string, string?[]?[]> s_bySuffix = new(StringComparer.Ordinal);

    public static string Of(long number, string? suffix)
    {
        if ((ulong)number >= BlockSize * Blocks)
        {
            return Make(number, suffix);
        }

        string?[]?[]? table = suffix is null ? s_plain : TableFor(suffix);
        if (table is null)
        {
            return Make(number, suffix);
        }

        int n = (int)number;
        string?[] block = table[n / BlockSize] ?? NewBlock(table, n / BlockSize);
        // Two programs may both make the same string; either copy is right.
        return block[n % BlockSize] ??= Make(number, suffix);
    }

    private static string?[]?[] MakeFirstBlocks()
    {
        var table = new string?[]?[Blocks];
        for (int b = 0; b < MadeAtStart / BlockSize; b++)
        {
            var block = new string?[BlockSize];
            for (int i = 0; i < BlockSize; i++)
            {
                block[i] = ((b * BlockSize) + i).ToString(CultureInfo.InvariantCulture);
            }

            table[b] = block;
        }

        return table;
    }

    private static string?[]?[]? TableFor(string suffix)
    {
        if (s_bySuffix.TryGetValue(suffix, out string?[]?[]? table))
        {
            return table;
        }

        return s_bySuffix.Count >= MaxSuffixes ? null : s_bySuffix.GetOrAdd(suffix, static _ => new string?[]?[Blocks]);
    }

    private static string?[] NewBlock(string?[]?[] table, int index)
    {
        var block = new string?[BlockSize];
        return Interlocked.CompareExchange(ref table[index], block, null) ?? block;
    }

    private static string Make(long number, string? suffix) =>
        suffix is null ? number.ToString(CultureInfo.InvariantCulture) : number.ToString(CultureInfo.InvariantCulture) + suffix;
}
