/*
 * Puts damaged, truncated, random or oddly typed content in place of prefs.json, opens a
 * PreferenceStore on it and checks what was loaded and what was preserved. Every case gets its own
 * folder from FreshDir, because KeptAside expects exactly one prefs.json.corrupt-* file there.
 * AssertKeptAside carries the full check for named damage, while the truncation and random tests
 * apply parts of it in loops. The remaining tests cover out-of-range numbers and a folder
 * occupying the file's path.
 */
using System.Text;
using Furlong.Engine.Randomness;
using Furlong.Engine.Storage;

namespace Furlong.Reliability.Tests.Storage;

/// <summary>
/// Whatever is found where prefs.json should be, the store opens without an exception:
/// a good file loads, a damaged one is kept aside byte for byte (never overwritten, also
/// not by later saves) and the game starts with defaults.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class DamagedFileTests : IDisposable
{
    /// <summary>
    /// The good file from which truncations and flipped variants are made. It mixes strings and
    /// integers and ends in a newline after the closing brace, a detail the truncation test depends
    /// on.
    /// </summary>
    private static readonly byte[] Sample = Encoding.UTF8.GetBytes(
        "{\n  \"LEVEL_FAILED_REASON\": \"No Reason\",\n  \"OPPONENT_CAR\": 3,\n  \"TOTAL_CASH\": 1250,\n  \"tutorial\": 4\n}\n");

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own root,
    /// and Dispose removes whatever folders the case left under it.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "furlong-damaged", Guid.NewGuid().ToString("N"));

    public DamagedFileTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Rows are either not valid JSON or JSON in a shape the store must refuse; duplicate keys
    /// count as damage too, rather than the last value winning. The invalid UTF-8 rows are spliced
    /// from raw bytes because encoding a C# string would not yield them.
    /// </summary>
    public static TheoryData<string, byte[]> NamedDamage() => new()
    {
        { "empty file", [] },
        { "all zeros", new byte[4096] },
        { "wrong type: float", Encoding.UTF8.GetBytes("{\"TOTAL_CASH\": 1.5}") },
        { "wrong type: bool", Encoding.UTF8.GetBytes("{\"SOUND\": true}") },
        { "wrong type: null", Encoding.UTF8.GetBytes("{\"SOUND\": null}") },
        { "wrong type: array root", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "wrong type: nested object", Encoding.UTF8.GetBytes("{\"a\": {\"b\": 1}}") },
        { "invalid UTF-8 in a string", [.. "{\"a\": \""u8, 0xC3, 0x28, .. "\"}"u8] },
        { "invalid UTF-8 in a key", [.. "{\""u8, 0xFF, 0xFE, .. "\": 1}"u8] },
        { "duplicate keys", Encoding.UTF8.GetBytes("{\"TOTAL_CASH\": 5, \"TOTAL_CASH\": 9000}") },
        { "two objects", Encoding.UTF8.GetBytes("{\"a\": 1}{\"b\": 2}") },
        { "a number alone", Encoding.UTF8.GetBytes("42") },
    };

    [Theory]
    [MemberData(nameof(NamedDamage))]
    public void Damaged_files_are_kept_aside_and_the_store_starts_empty(string damage, byte[] contents) =>
        AssertKeptAside(damage, contents);

    [Fact]
    public void Every_truncation_of_a_good_store_is_either_loaded_whole_or_kept_aside()
    {
        // Runs from the empty file up to the sample without its last byte; the full sample is not
        // among the cuts. Any shorter cut loses at least the closing brace, so it can never be a
        // whole object.
        for (int length = 0; length < Sample.Length; length++)
        {
            byte[] cut = Sample[..length];
            string dir = FreshDir();
            File.WriteAllBytes(Path.Combine(dir, "prefs.json"), cut);
            var log = new List<string>();
            var store = new PreferenceStore(dir, log.Add);

            // The last byte of the sample is a newline: dropping only it still leaves a whole file.
            if (length >= Sample.Length - 1)
            {
                Assert.True(store.GetInt("TOTAL_CASH") == 1250, $"cut at {length}: a whole object should load");
                continue;
            }

            Assert.True(store.Count == 0, $"cut at {length}: {store.Count} values read from a broken file");
            Assert.True(KeptAside(dir).SequenceEqual(cut), $"cut at {length}: the kept-aside copy differs");
        }
    }

    [Fact]
    public void Thousands_of_random_files_never_throw_and_are_never_overwritten()
    {
        // The fixed seed makes the file index in a failure message enough to regenerate the same
        // contents.
        var random = new Pcg32(20261223);
        for (int i = 0; i < 3000; i++)
        {
            byte[] contents = RandomContents(random, i);
            string dir = FreshDir();
            string path = Path.Combine(dir, "prefs.json");
            File.WriteAllBytes(path, contents);
            PreferenceStore store;
            try
            {
                store = new PreferenceStore(dir, _ => { });
            }
            catch (Exception e)
            {
                Assert.Fail($"file {i}: {e.GetType().Name}: {e.Message}");
                // Needed for the compiler: without leaving the method here, store would not count
                // as assigned after the try block.
                return;
            }

            // The test does not predict which random files are valid. It reads the store's verdict
            // from the number of kept-aside copies: one means rejected, none means accepted, and
            // more than one fails.
            string[] aside = Directory.GetFiles(dir, "prefs.json.corrupt-*");
            if (aside.Length == 1)
            {
                Assert.True(store.Count == 0, $"file {i}: values read from a rejected file");
                // Saving after a rejection is the risky moment, since it writes prefs.json again;
                // the comparison that follows proves the old bytes survived it.
                store.SetInt("TOTAL_CASH", 7);
                Assert.True(store.Save(), $"file {i}: save after keeping the file aside failed");
                Assert.True(File.ReadAllBytes(aside[0]).SequenceEqual(contents), $"file {i}: the kept-aside file changed");
            }
            else
            {
                // Accepted: it really was a JSON object of integers and strings.
                Assert.True(aside.Length == 0, $"file {i}: {aside.Length} copies kept aside");
            }

            // Deleting as it goes keeps one case on disk at a time instead of 3000; if an
            // assertion fails first, Dispose cleans up.
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Two literals lie just one past the int limits, and the twenty-digit ones exceed 64 bits as
    /// well, so clamping has to work even where the number does not fit a long.
    /// </summary>
    [Theory]
    [InlineData("99999999999999999999", int.MaxValue)]
    [InlineData("-99999999999999999999", int.MinValue)]
    [InlineData("2147483648", int.MaxValue)]
    [InlineData("-2147483649", int.MinValue)]
    public void Huge_numbers_are_held_at_the_32_bit_limits(string literal, int expected)
    {
        string dir = FreshDir();
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"TOTAL_CASH\": " + literal + "}");
        var store = new PreferenceStore(dir, _ => { });
        Assert.Equal(expected, store.GetInt("TOTAL_CASH"));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_does_not_stop_the_game()
    {
        // A directory named prefs.json cannot be read or replaced like a file, so both opening and
        // saving meet it.
        string dir = FreshDir();
        Directory.CreateDirectory(Path.Combine(dir, "prefs.json"));
        var log = new List<string>();
        var store = new PreferenceStore(dir, log.Add);
        Assert.Equal(0, store.Count);
        store.SetInt("TOTAL_CASH", 10);
        Assert.True(store.Save(), string.Join(" | ", log));
        // Reading through a second store shows that the value reached the disk and was not just
        // held in memory by the first.
        Assert.Equal(10, new PreferenceStore(dir, _ => { }).GetInt("TOTAL_CASH"));
    }

    /// <summary>
    /// Exactly one log line is expected, and it is counted before the save so that only opening the
    /// store can have produced it. The copy is compared twice, before and after a save, and the
    /// second KeptAside call also proves that the save left no further copy.
    /// </summary>
    private void AssertKeptAside(string damage, byte[] contents)
    {
        string dir = FreshDir();
        File.WriteAllBytes(Path.Combine(dir, "prefs.json"), contents);
        var log = new List<string>();
        var store = new PreferenceStore(dir, log.Add);
        Assert.True(store.Count == 0, $"{damage}: values read");
        Assert.True(log.Count == 1, $"{damage}: expected one log line, got {log.Count}");
        Assert.True(KeptAside(dir).SequenceEqual(contents), $"{damage}: kept-aside copy differs");
        store.SetInt("TOTAL_CASH", 1);
        store.Save();
        Assert.True(KeptAside(dir).SequenceEqual(contents), $"{damage}: a save touched the kept-aside copy");
    }

    /// <summary>
    /// Fails unless exactly one copy exists. The wildcard leaves the end of the name open, so the
    /// tests do not depend on how the store makes it unique.
    /// </summary>
    private static byte[] KeptAside(string dir)
    {
        string[] aside = Directory.GetFiles(dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        return File.ReadAllBytes(aside[0]);
    }

    private string FreshDir()
    {
        string dir = Path.Combine(_root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Mostly noise; some near-misses made from the good sample with a few bytes flipped.</summary>
    private static byte[] RandomContents(Pcg32 random, int i)
    {
        // A third of the files, 1000 of 3000, start from the good sample, since pure noise would
        // hardly ever get past the first bytes of a parser.
        if (i % 3 == 0)
        {
            // The sample is a shared static array, so the flips must go into a copy.
            byte[] flipped = (byte[])Sample.Clone();
            int flips = 1 + (int)random.NextBounded(3);
            for (int f = 0; f < flips; f++)
            {
                // The same position may be drawn twice, or the byte replaced by an equal one, so a
                // variant can still be a valid file.
                flipped[random.NextBounded((uint)flipped.Length)] = (byte)random.NextUInt();
            }

            return flipped;
        }

        // Lengths run from 0 to 199, so an empty file can turn up here as well.
        var noise = new byte[random.NextBounded(200)];
        for (int b = 0; b < noise.Length; b++)
        {
            noise[b] = (byte)random.NextUInt();
        }

        return noise;
    }
}
