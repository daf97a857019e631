using Furlong.Rendering.Ui;

namespace Furlong.Tests.Rendering;

/// <summary>A theory that renders the UI's bold face: skipped, with the reason, where no such font is installed.</summary>
internal sealed class SystemFontTheoryAttribute : TheoryAttribute
{
    public SystemFontTheoryAttribute()
    {
        if (FontCache.FindBold() is null)
        {
            Skip = "no system font: the UI would draw with raylib's own (apt-get install fonts-dejavu-core).";
        }
    }
}
