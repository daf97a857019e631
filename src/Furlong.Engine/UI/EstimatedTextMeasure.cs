namespace Furlong.Engine.UI;

/// <summary>
/// Text widths from a small table of typical advances of a sans-serif face: close enough to lay
/// out a line when no font is loaded (headless runs, tests), and the same on every machine.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    public static readonly EstimatedTextMeasure Instance = new();

    private EstimatedTextMeasure()
    {
    }

    public float WidthEm(string text, bool bold)
    {
        ArgumentNullException.ThrowIfNull(text);
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            width += AdvanceEm(text[i]);
        }

        return bold ? width * 1.06f : width;
    }

    private static float AdvanceEm(char c) => c switch
    {
        ' ' => 0.32f,
        '.' or ',' or ':' or ';' or '\'' or '·' or '|' or '!' or 'i' or 'l' or 'j' or 'I' => 0.3f,
        'f' or 't' or 'r' or '-' or '(' or ')' => 0.4f,
        'm' or 'w' or 'M' or 'W' => 0.86f,
        '←' or '↑' or '→' or '↓' => 0.84f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.6f,
        _ => 0.56f,
    };
}
