/*
 * Checks that the option table, the parser, the help text and the README agree. Names turns the
 * table into one theory case per option, so an option added to the table is tested without
 * touching the test itself. SampleValue supplies the argument for options that take one.
 */
using Furlong.CommandLine;

namespace Furlong.Tests.CommandLine;

/// <summary>The option table drives the parser and --help; the README must list what it holds.</summary>
public sealed class OptionTableTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (CommandLineOption option in OptionTable.All)
        {
            data.Add(option.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_option_is_parsed_listed_by_help_and_in_the_readme(string name)
    {
        CommandLineOption option = OptionTable.Find(name)!;
        string[] args = option.IsSwitch ? [name] : [name, SampleValue(name)];
        // Parsing must change something: an option the parser ignored would leave the result equal
        // to the defaults. A sample equal to its option's default could fail here too.
        Assert.NotEqual(new Options(), OptionsParser.Parse(args));

        Assert.Contains("  " + (option.IsSwitch ? name : name + " " + option.ValueName), Usage.Text, StringComparison.Ordinal);

        string readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md"));
        int options = readme.IndexOf("## Options", StringComparison.Ordinal);
        // The section ends at the next second-level heading; a "### " line does not match, as its
        // third character is not a space.
        int next = readme.IndexOf("\n## ", options + 1, StringComparison.Ordinal);
        Assert.True(options >= 0 && next > options, "the README has an Options section");
        Assert.True(readme[options..next].Contains("`" + name, StringComparison.Ordinal), $"the README's option table lists {name}");
    }

    [Fact]
    public void No_two_options_share_a_name()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (CommandLineOption option in OptionTable.All)
        {
            Assert.True(names.Add(option.Name), option.Name);
        }
    }

    /// <summary>
    /// An option whose value must have a certain form needs its own arm here, or the parser refuses
    /// "x".
    /// </summary>
    private static string SampleValue(string name) => name switch
    {
        "--seed" or "--frames" => "5",
        "--size" => "800x600",
        "--quality" => "low",
        _ => "x",
    };
}
