using System.Reflection;
using System.Text.RegularExpressions;

namespace Furlong.Tests.Docs;

/// <summary>
/// The docs name code in backticks (`PathFollower`, `Scheduler.Clear`, `SceneRenderer.Effects.cs`).
/// Every such name must still be there: an identifier or text of the repository's sources, a
/// type or member of the .NET runtime, or a file of the repository, so the map cannot rot.
/// </summary>
public sealed partial class DocNamesTests
{
    [Fact]
    public void Every_name_the_docs_write_in_backticks_exists_in_the_code()
    {
        string root = Repository.Root;
        var words = new HashSet<string>(StringComparer.Ordinal);
        var files = new HashSet<string>(StringComparer.Ordinal);
        foreach (string path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            if (path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || path.Contains($"{Path.DirectorySeparatorChar}.git{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            files.Add(Path.GetFileName(path));
            if (path.EndsWith(".cs", StringComparison.Ordinal) || path.EndsWith("proj", StringComparison.Ordinal) || path.EndsWith(".props", StringComparison.Ordinal))
            {
                foreach (Match word in Word().Matches(File.ReadAllText(path)))
                {
                    words.Add(word.Value);
                }
            }
        }

        var missing = new List<string>();
        foreach (string doc in Directory.EnumerateFiles(Path.Combine(root, "docs"), "*.md"))
        {
            foreach (Match quoted in Backticked().Matches(File.ReadAllText(doc)))
            {
                string name = quoted.Groups[1].Value;
                bool found = name.EndsWith(".cs", StringComparison.Ordinal) || name.EndsWith(".md", StringComparison.Ordinal)
                    ? files.Contains(name)
                    : name.Split('.').All(part => words.Contains(part) || InRuntime(part));
                if (!found)
                {
                    missing.Add($"{Path.GetFileName(doc)}: `{name}`");
                }
            }
        }

        Assert.True(missing.Count == 0, "names in the docs that the code no longer has:\n  " + string.Join("\n  ", missing));
    }

    private static readonly Lazy<HashSet<string>> s_runtime = new(static () =>
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (Type type in typeof(object).Assembly.GetExportedTypes().Concat(typeof(Uri).Assembly.GetExportedTypes()))
        {
            names.Add(type.Name);
            foreach (MemberInfo member in type.GetMembers())
            {
                names.Add(member.Name);
            }
        }

        return names;
    });

    private static bool InRuntime(string name) => s_runtime.Value.Contains(name);


    [GeneratedRegex(@"[A-Za-z_][A-Za-z0-9_]*")]
    private static partial Regex Word();

    // A code name: PascalCase, maybe dotted, maybe with type arguments or an empty call; or a file name.
    // Environment variables (FURLONG_ANTIALIAS, DOTNET_...) are settings, not code names.
    [GeneratedRegex(@"`(?!(?:DOTNET|COMPlus|FURLONG|XDG)_)((?:[A-Z][A-Za-z0-9_]*)(?:\.[A-Za-z_][A-Za-z0-9_]*)*)(?:<[^>`]*>)?(?:\(\))?`")]
    private static partial Regex Backticked();
}
