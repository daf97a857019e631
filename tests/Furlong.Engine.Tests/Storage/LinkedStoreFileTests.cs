/*
 * Runs PreferenceStore on a data folder whose prefs.json is a symbolic link, once with a readable
 * target and once with broken JSON. A good target is updated in place of the link; a broken one
 * keeps its contents while the link is renamed and a new prefs.json starts.
 */
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

/// <summary>A prefs.json the player has linked elsewhere stays a link: saves go through to its file.</summary>
public sealed class LinkedStoreFileTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    [UnixFact]
    public void A_save_writes_through_the_link_to_its_file_atomically_and_the_link_stays()
    {
        string data = Directory.CreateDirectory(_dir.File("data")).FullName;
        // The target gets a folder of its own, so a temporary file left beside it would show in
        // the listing below.
        string synced = Directory.CreateDirectory(_dir.File("synced")).FullName;
        string target = Path.Combine(synced, "furlong-prefs.json");
        File.WriteAllText(target, "{\"TOTAL_CASH\": 100}");
        string link = Path.Combine(data, "prefs.json");
        File.CreateSymbolicLink(link, target);

        var store = new PreferenceStore(data, _log.Add);
        Assert.Equal(100, store.GetInt("TOTAL_CASH"));
        store.SetInt("TOTAL_CASH", 370);
        Assert.True(store.Save());

        // A rename onto the link's own path would have replaced it with a plain file, and
        // LinkTarget would then be null.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Contains("\"TOTAL_CASH\": 370", File.ReadAllText(target), StringComparison.Ordinal);
        Assert.Equal(["furlong-prefs.json"], Directory.GetFileSystemEntries(synced).Select(Path.GetFileName));
        Assert.Equal(370, new PreferenceStore(data, _log.Add).GetInt("TOTAL_CASH"));
    }

    [UnixFact]
    public void A_link_to_an_unreadable_file_is_set_aside_as_a_link_and_its_file_left_alone()
    {
        string data = Directory.CreateDirectory(_dir.File("data")).FullName;
        string target = _dir.Write("elsewhere.json", "{broken");
        File.CreateSymbolicLink(Path.Combine(data, "prefs.json"), target);

        var store = new PreferenceStore(data, _log.Add);
        store.SetInt("TOTAL_CASH", 5);
        Assert.True(store.Save());

        string aside = Assert.Single(Directory.GetFiles(data, "prefs.json.corrupt-*"));
        // The renamed entry is still a link to the same target, so the broken contents were not
        // copied.
        Assert.Equal(target, new FileInfo(aside).LinkTarget);
        Assert.Equal("{broken", File.ReadAllText(target));
        // LinkTarget is null for a plain file: the save did not go through the old link.
        Assert.Null(new FileInfo(Path.Combine(data, "prefs.json")).LinkTarget);
    }
}
