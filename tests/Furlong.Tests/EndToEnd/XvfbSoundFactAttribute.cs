using System.Runtime.InteropServices;

namespace Furlong.Tests.EndToEnd;

/// <summary>
/// A windowed test that also opens a sound device: ALSA's null device, which takes the sound and
/// plays nothing, so it runs on a machine without a sound card. Skipped, with the reason, where the
/// virtual screen cannot be had or ALSA's library is not installed.
/// </summary>
internal sealed class XvfbSoundFactAttribute : FactAttribute
{
    /// <summary>An ALSA configuration whose default device is the null one.</summary>
    public const string NullDeviceConfig = "pcm.!default {\n    type null\n}\n";

    public XvfbSoundFactAttribute()
    {
        Skip = new XvfbFactAttribute().Skip;
        if (Skip is null && !(NativeLibrary.TryLoad("libasound.so.2", out nint alsa) && Free(alsa)))
        {
            Skip = "no ALSA library (apt-get install libasound2): no sound device could be opened.";
        }
    }

    private static bool Free(nint library)
    {
        NativeLibrary.Free(library);
        return true;
    }
}
