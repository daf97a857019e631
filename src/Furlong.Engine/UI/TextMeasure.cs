using Furlong.Engine.Hosting;

namespace Furlong.Engine.UI;

/// <summary>
/// The text measure of this program, for layouts that place pieces of text beside drawn shapes
/// (a control hint with button glyphs in it). The window installs one that reads its loaded
/// fonts; until then, and in headless runs and tests, <see cref="EstimatedTextMeasure"/> stands in.
/// </summary>
public static class TextMeasure
{
    private static readonly ProgramLocal<ITextMeasure?> s_installed = new();

    /// <summary>The measure to lay out with now. A layout that keeps the instance it used can tell when a better one arrives.</summary>
    public static ITextMeasure Current
    {
        get => s_installed.Value ?? EstimatedTextMeasure.Instance;
        set => s_installed.Value = value;
    }
}
