/*
 * Decodes each random integer into one operation, applies it to a PreferenceStore and to a
 * dictionary, and compares the two with Matches after every step. Two dictionaries model the
 * state: live is what the running program should read, saved is what the disk should hold. A save
 * copies live to saved, and a crash copies saved back to live.
 */
using FsCheck.Xunit;
using Furlong.Engine.Storage;

namespace Furlong.Reliability.Tests.Storage;

/// <summary>
/// Random sequences of writes, deletes, saves, crashes (the program dies without saving)
/// and reloads, checked against a plain dictionary: the store always reads what the model
/// says, and after a crash exactly what the last save wrote.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class StoreModelProperties : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "furlong-model", Guid.NewGuid().ToString("N"));

    public StoreModelProperties() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Property(MaxTest = 300)]
    public bool Store_matches_a_dictionary_through_saves_crashes_and_reloads(int[] codes)
    {
        // The folder can outlive one generated sequence, and leftovers would make the new store
        // start with values the empty model lacks.
        foreach (string file in Directory.GetFiles(_dir))
        {
            File.Delete(file);
        }

        var log = new List<string>();
        var store = new PreferenceStore(_dir, log.Add);
        var live = new Dictionary<string, object>(StringComparer.Ordinal);
        var saved = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (int code in codes ?? [])
        {
            // The low 3 bits choose the operation, the next 4 the key and the rest the value. Code
            // 1178 gives kind 2, key K3 and value 9. Sixteen keys make overwrites and deletes of
            // existing keys likely, and a negative code still yields a key from K0 to K15.
            int kind = code & 7;
            string key = "K" + ((code >> 3) & 15);
            int value = code >> 7;
            switch (kind)
            {
                case 0 or 1:
                    store.SetInt(key, value);
                    live[key] = value;
                    break;
                case 2:
                    // Values divisible by three add accents, a quote, a backslash and a newline,
                    // so escaping must survive a reload.
                    string text = "t" + value + (value % 3 == 0 ? "\u00e9\u2713\"\\\n" : "");
                    store.SetString(key, text);
                    live[key] = text;
                    break;
                case 3:
                    store.DeleteKey(key);
                    live.Remove(key);
                    break;
                case 4:
                    if (!store.Save())
                    {
                        return false;
                    }

                    // A copy is required: sharing the dictionary would let later unsaved writes
                    // leak into the saved state.
                    saved = new Dictionary<string, object>(live, StringComparer.Ordinal);
                    break;
                case 5:
                    // A crash: this program's unsaved values are gone.
                    store = new PreferenceStore(_dir, log.Add);
                    live = new Dictionary<string, object>(saved, StringComparer.Ordinal);
                    break;
                // A clean restart: live stays as it was, so the reopened store must read back
                // everything just saved.
                case 6:
                    store.Save();
                    saved = new Dictionary<string, object>(live, StringComparer.Ordinal);
                    store = new PreferenceStore(_dir, log.Add);
                    break;
                default:
                    // Clears live but not saved, so a crash before the next save must bring the
                    // old values back.
                    store.DeleteAll();
                    live.Clear();
                    break;
            }

            if (!Matches(store, live))
            {
                return false;
            }
        }

        // Any line the store logged, on any load or save in the sequence, fails the property.
        return log.Count == 0;
    }

    private static bool Matches(PreferenceStore store, Dictionary<string, object> model)
    {
        if (store.Count != model.Count)
        {
            return false;
        }

        foreach ((string key, object value) in model)
        {
            // The fallback always differs from the expected value, for example 7 when 6 is
            // expected, so a lookup that returns its default cannot pass. Equal counts, checked
            // above, rule out extra keys.
            bool same = value switch
            {
                int i => store.HasKey(key) && store.GetInt(key, i ^ 1) == i,
                string s => store.HasKey(key) && store.GetString(key, s + "?") == s,
                _ => false,
            };
            if (!same)
            {
                return false;
            }
        }

        return true;
    }
}
