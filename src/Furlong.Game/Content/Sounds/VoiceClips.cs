using Furlong.Engine.Audio;

namespace Furlong.Game.Content.Sounds;

/// <summary>
/// The spoken cues, recorded once by tools/voice/make-voices.sh and embedded in the game
/// assembly as 16-bit mono WAV files, so nothing is synthesised or installed at run time.
/// </summary>
internal static class VoiceClips
{
    /// <summary>Every spoken cue's name starts so; the rest of the name is its file, "voice_go" is "go.wav".</summary>
    public const string NamePrefix = "voice_";

    // The build names an embedded file by the project's root namespace and its folder path.
    public const string ResourcePrefix = "Furlong.Game.Content.Sounds.Voice.";

    public static AudioClip Load(string name)
    {
        if (!name.StartsWith(NamePrefix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' is not a voice cue name: those start with '{NamePrefix}'", nameof(name));
        }
        string resource = ResourcePrefix + name[NamePrefix.Length..] + ".wav";
        using var stream = typeof(VoiceClips).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"the voice cue '{name}' is missing: no embedded resource '{resource}'");
        return WavCodec.Read(stream, name);
    }
}
