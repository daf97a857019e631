using Furlong.Engine.Audio;

namespace Furlong.Game.Content.Sounds;

/// <summary>
/// The spoken cues, recorded once by tools/voice/make-voices.sh and embedded in the game
/// assembly as 16-bit mono WAV files, so nothing is synthesised or installed at run time.
/// </summary>
internal static class VoiceClips
{
    // The build names an embedded file by the project's root namespace and its folder path.
    private const string ResourcePrefix = "Furlong.Game.content.sounds.voice.";

    public static AudioClip Load(string name, string file)
    {
        string resource = ResourcePrefix + file;
        using var stream = typeof(VoiceClips).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"the voice cue '{name}' is missing: no embedded resource '{resource}'");
        return WavCodec.Read(stream, name);
    }
}
