/*
 * Checks how OpenerLocation.Find chooses a program file from a PATH string, given a predicate that
 * says whether a path is a program. The first and last tests pass made-up predicates and need no
 * opener on the machine. The middle one creates real files in a temporary folder and uses
 * OpenerLocation.IsProgram.
 */
using Furlong.Running;

namespace Furlong.Tests.Running;

/// <summary>The page opener is found as an absolute path, never in the working directory.</summary>
public sealed class OpenerLocationTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static readonly string Sep = Path.PathSeparator.ToString();

    [Theory]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("bin")]
    [InlineData("./bin")]
    public void Relative_and_empty_path_entries_are_never_searched(string entry)
    {
        // A "working directory" that holds an opener under every relative name; the system's own
        // places hold none.
        var offered = new List<string>();
        // For "bin" with a colon as separator the list is "bin::.", so a relative, an empty and a
        // dot entry are tried together. The predicate accepts relative paths only, so searching
        // one would return it.
        string? found = OpenerLocation.Find("xdg-open", entry + Sep + Sep + ".", path =>
        {
            offered.Add(path);
            return !Path.IsPathFullyQualified(path);
        });

        Assert.Null(found);
        Assert.All(offered, path => Assert.True(Path.IsPathFullyQualified(path), path));
    }

    [Fact]
    public void The_first_absolute_entry_holding_a_program_wins_and_plain_files_are_passed_over()
    {
        string notAProgram = Directory.CreateDirectory(_folder.File("a")).FullName;
        string withProgram = Directory.CreateDirectory(_folder.File("b")).FullName;
        File.WriteAllText(Path.Combine(notAProgram, "xdg-open"), "data, not a program");
        string program = Path.Combine(withProgram, "xdg-open");
        File.WriteAllText(program, "#!/bin/sh\n");
        if (!OperatingSystem.IsWindows())
        {
            // On Unix the execute permission sets this file apart from the plain one in the
            // earlier folder.
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        string? found = OpenerLocation.Find("xdg-open", string.Join(Sep, ".", "", notAProgram, withProgram), OpenerLocation.IsProgram);

        // On Windows the plain file is accepted too, so the earlier folder wins there.
        Assert.Equal(OperatingSystem.IsWindows() ? Path.Combine(notAProgram, "xdg-open") : program, found);
    }

    [Fact]
    public void Without_PATH_the_systems_own_places_are_tried()
    {
        // The predicate accepts this one place, so finding it shows that a null PATH still leads
        // to the fixed places.
        string place = OpenerLocation.FixedPlaces("xdg-open")[0];

        Assert.Equal(place, OpenerLocation.Find("xdg-open", null, path => path == place));
        Assert.Null(OpenerLocation.Find("xdg-open", null, static _ => false));
    }
}
