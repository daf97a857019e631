/*
 * Builds the help text once, at class initialization, by walking the option table in its own order
 * and then adding the exit codes.
 */
using System.Text;

namespace Furlong.CommandLine;

/// <summary>The text of --help, made from <see cref="OptionTable"/>.</summary>
internal static class Usage
{
    private const int HelpColumn = 24;

    public static string Text { get; } = Make();

    private static string Make()
    {
        var text = new StringBuilder("Usage: furlong [options]\n\n");
        foreach (CommandLineOption option in OptionTable.All)
        {
            string left = option.IsSwitch ? option.Name : option.Name + " " + option.ValueName;
            string[] lines = option.Help.Split('\n');
            // Two spaces plus 22 padded characters reach column 24; PadRight never cuts, so a left
            // part of 22 or more touches its help.
            text.Append("  ").Append(left.PadRight(HelpColumn - 2)).Append(lines[0]).Append('\n');
            for (int i = 1; i < lines.Length; i++)
            {
                text.Append(' ', HelpColumn).Append(lines[i]).Append('\n');
            }
        }

        // The literal's empty first line separates the exit codes from the options; the text ends
        // without a newline.
        text.Append("""

            Exit codes: 0 done, 1 the run failed or its last save did, 2 bad options, input
            script, scene or data folder (or one in use), 130 stopped by Ctrl+C, 143 stopped by
            SIGTERM (progress is saved in both, else the code is 1).
            """);
        return text.ToString();
    }
}
