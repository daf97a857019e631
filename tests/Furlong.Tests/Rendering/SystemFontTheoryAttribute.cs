namespace Furlong.Tests.Rendering;

/// <summary>A theory that renders the UI's bold face: skipped, with the reason, where no such font is installed.</summary>
internal sealed class SystemFontTheoryAttribute : TheoryAttribute
{
    public SystemFontTheoryAttribute() => Skip = SystemFontFactAttribute.SkipReason;
}
