using Furlong.Engine.Audio;

namespace Furlong.Game.Content.Sounds.Mix;

/// <summary>How far one spoken cue rises over the music and hoofbeats playing with it, in LU.</summary>
public readonly record struct VoiceOverBed(string Voice, double VoiceLufs, double BedLufs)
{
    public double Margin => VoiceLufs - BedLufs;

    /// <summary>Each voice of the mix against the bed over the voice's own length, both as heard (the bed ducked).</summary>
    public static List<VoiceOverBed> Measure(OfflineMix mix)
    {
        ArgumentNullException.ThrowIfNull(mix);
        float[] bed = mix.Render(RaceMix.IsBed);
        var margins = new List<VoiceOverBed>();
        foreach (MixPlacement voice in mix.Placements)
        {
            if (voice.Role != SoundRole.Voices)
            {
                continue;
            }

            float[] alone = mix.Render(p => ReferenceEquals(p, voice));
            int from = (int)(voice.Start * OfflineMix.Rate) * OfflineMix.Channels;
            int to = Math.Min(bed.Length, (int)Math.Ceiling(voice.End * OfflineMix.Rate) * OfflineMix.Channels);
            margins.Add(new VoiceOverBed(
                voice.Clip.Name,
                Loudness.Measure(alone.AsSpan(from, to - from), OfflineMix.Channels, OfflineMix.Rate).Integrated,
                Loudness.Measure(bed.AsSpan(from, to - from), OfflineMix.Channels, OfflineMix.Rate).Integrated));
        }

        return margins;
    }
}
