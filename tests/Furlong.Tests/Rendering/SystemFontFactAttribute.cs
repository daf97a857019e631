using Furlong.Rendering.Ui;

namespace Furlong.Tests.Rendering;

/// <summary>A test that renders the UI's bold face: skipped, with the reason, where no such font is installed.</summary>
internal sealed class SystemFontFactAttribute : FactAttribute
{
    public SystemFontFactAttribute()
    {
        Skip = SkipReason;
    }

    /// <summary>Why a test of the bold face cannot run here, or null when it can.</summary>
    internal static string? SkipReason => FontCache.FindBold() is null
        ? "no system font: the UI would draw with raylib's own (apt-get install fonts-dejavu-core)."
        : null;
}
