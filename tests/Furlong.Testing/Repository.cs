namespace Furlong.Testing;

/// <summary>The checkout the tests run from, for tests that read its docs or README.</summary>
public static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Furlong.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the repository's root (Furlong.sln) is not above " + AppContext.BaseDirectory);
    }
}
