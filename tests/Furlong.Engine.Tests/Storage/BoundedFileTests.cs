/*
 * Exercises BoundedFile.ReadAllBytes on real files, a device, a named pipe and paths that cannot
 * be opened: contents up to the cap come back whole, anything longer is refused. FileOf writes an
 * input of a chosen size into the test's own TempFolder, and Read picks the overload with or
 * without a cap. Most refusals are checked by exception type and by a fragment of the message, so
 * rewording those messages in BoundedFile breaks these tests.
 */
using System.Runtime.InteropServices;
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private const int Megabyte = 1024 * 1024;

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private string FileOf(int size)
    {
        byte[] contents = new byte[size];
        for (int i = 0; i < size; i++)
        {
            // i * 7 alone would repeat every 256 bytes. Adding i / 256 shifts neighbouring blocks
            // apart (byte 0 is 0, byte 256 is 1), so a dropped or doubled block shows up in the
            // comparison.
            contents[i] = (byte)(i * 7 + i / 256);
        }

        string path = _dir.File("file-" + size);
        File.WriteAllBytes(path, contents);
        return path;
    }

    /// <summary>
    /// Zero selects the overload without a cap, so a real cap of zero cannot be tested through this
    /// helper.
    /// </summary>
    private static byte[] Read(string path, int cap) => cap == 0 ? BoundedFile.ReadAllBytes(path) : BoundedFile.ReadAllBytes(path, cap);

    // A cap of 0 in the table is the default cap, 4 MB. The reader takes 64 KB at a time, so the
    // larger sizes cross several of its chunks.
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 10)]
    [InlineData(200_000, 200_000)]
    [InlineData(200_000, Megabyte)]
    [InlineData(4 * Megabyte, 0)]
    public void A_plain_file_up_to_its_cap_is_read_whole(int size, int cap)
    {
        string path = FileOf(size);

        Assert.Equal(File.ReadAllBytes(path), Read(path, cap));
    }

    /// <summary>
    /// Sizes sit one byte past the cap, or close to it, to pin the boundary. The message gives
    /// whole megabytes as MB and other caps as plain digits without grouping: 200000, not 200,000.
    /// </summary>
    [Theory]
    [InlineData(11, 10, "larger than 10 bytes")]
    [InlineData(4097, 4096, "larger than 4096 bytes")]
    [InlineData(200_001, 200_000, "larger than 200000 bytes")]
    [InlineData(Megabyte + 1, Megabyte, "larger than 1 MB")]
    [InlineData((4 * Megabyte) + 1, 0, "larger than 4 MB")]
    public void A_file_over_its_cap_is_refused_saying_the_cap(int size, int cap, string says)
    {
        string path = FileOf(size);

        var error = Assert.Throws<IOException>(() => Read(path, cap));

        Assert.Contains(says, error.Message, StringComparison.Ordinal);
    }

    [UnixFact]
    public void A_device_that_never_ends_is_refused_once_past_the_cap()
    {
        // The device yields zeros without end, so the refusal has to come from counting the bytes
        // read.
        var error = Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes("/dev/zero", 1000));

        Assert.Contains("larger than 1000 bytes", error.Message, StringComparison.Ordinal);
    }

    [UnixFact]
    public void A_named_pipe_is_refused_at_once_without_waiting_for_a_writer()
    {
        string pipe = _dir.File("pipe");
        // The mode is 0600, read and write for the owner. mkfifo returns 0 on success.
        Assert.True(MakeFifo(pipe, 0b110_000_000) == 0, $"mkfifo failed: errno {Marshal.GetLastPInvokeError()}");

        // Run aside, so that an open that waits for a writer fails the test instead of hanging it.
        Task<Exception?> read = Task.Run<Exception?>(() => Record.Exception(() => BoundedFile.ReadAllBytes(pipe)));
        // Record.Exception turns the throw into the task's result, so Wait does not rethrow it;
        // false here means the ten seconds ran out.
        Assert.True(read.Wait(TimeSpan.FromSeconds(10)), "the read waited on the pipe");

        IOException error = Assert.IsType<IOException>(read.Result);
        Assert.Contains("not a plain file", error.Message, StringComparison.Ordinal);
    }

    [LinuxFact]
    public void Reading_a_file_again_and_again_leaves_no_descriptor_open()
    {
        string path = FileOf(10);

        OpenDescriptors.AssertNoneLeaked(() => BoundedFile.ReadAllBytes(path), "reading a file");
    }

    public enum Missing
    {
        NoSuchFile,
        UnderAFile,
        Loop,
    }

    /// <summary>
    /// Assert.Throws with a type wants exactly that type, so a FileNotFoundException would not pass
    /// for the IOException expected in the other two rows.
    /// </summary>
    [UnixTheory]
    [InlineData(Missing.NoSuchFile, typeof(FileNotFoundException), "does not exist")]
    [InlineData(Missing.UnderAFile, typeof(IOException), "cannot be opened")]
    [InlineData(Missing.Loop, typeof(IOException), "cannot be opened")]
    public void A_path_that_cannot_be_opened_is_refused_with_its_name_and_the_reason(Missing missing, Type expected, string says)
    {
        string path = missing switch
        {
            Missing.NoSuchFile => _dir.File("gone"),
            Missing.UnderAFile => Path.Combine(FileOf(3), "inside"),
            _ => _dir.File("loop"),
        };
        if (missing == Missing.Loop)
        {
            // The link points at itself, so following it never reaches a file.
            File.CreateSymbolicLink(path, path);
        }

        Exception error = Assert.Throws(expected, () => BoundedFile.ReadAllBytes(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(says, error.Message, StringComparison.Ordinal);
    }

    [UnixPermissionsFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_the_player_may_not_read_is_refused_as_such()
    {
        string path = FileOf(3);
        // Write permission alone leaves even the owner unable to read.
        File.SetUnixFileMode(path, UnixFileMode.UserWrite);

        Assert.Throws<UnauthorizedAccessException>(() => BoundedFile.ReadAllBytes(path));
    }

    [Fact]
    public void The_path_and_cap_must_be_given()
    {
        string path = FileOf(3);

        Assert.Throws<ArgumentNullException>(() => BoundedFile.ReadAllBytes(null!));
        Assert.Throws<ArgumentException>(() => BoundedFile.ReadAllBytes(""));
        Assert.Throws<ArgumentOutOfRangeException>(() => BoundedFile.ReadAllBytes(path, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => BoundedFile.ReadAllBytes(path, -1));
    }

    /// <summary>
    /// SetLastError keeps errno for GetLastPInvokeError; without it the failure message above would
    /// report an unrelated number.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
