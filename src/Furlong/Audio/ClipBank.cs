using System.Runtime.InteropServices;
using Furlong.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Audio;

/// <summary>
/// The game's clips on the sound device, uploaded once each: a raylib sound (16-bit mono) that
/// voices and one-shots play through aliases, and for looping voices the clip as WAV bytes in
/// native memory, which a music stream reads from so that a loop joins without a gap. Each is
/// made when first asked for: a loop is streamed, so its sound (raylib keeps a sound in the
/// device's format, about 10 MB for the race music) is only made if it is ever played once
/// through. The samples go to native memory without a managed copy on the way, so that a race
/// whose loops are uploaded as it starts leaves no large garbage behind.
/// Everything is released in <see cref="Unload"/>.
/// </summary>
internal sealed class ClipBank
{
    /// <summary>One-shots of one clip that can sound at the same time.</summary>
    public const int OneShotVoices = 4;

    private readonly Dictionary<AudioClip, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public Sound SoundOf(AudioClip clip)
    {
        Entry entry = EntryOf(clip);
        if (entry.Sound.FrameCount == 0)
        {
            entry.Sound = Upload(clip);
        }

        return entry.Sound;
    }

    /// <summary>Sounds uploaded in the device's format, and WAV files held for streams.</summary>
    public (int Sounds, int Wavs) Held
    {
        get
        {
            int sounds = 0;
            int wavs = 0;
            foreach (Entry entry in _entries.Values)
            {
                sounds += entry.Sound.FrameCount == 0 ? 0 : 1;
                wavs += entry.Wav == 0 ? 0 : 1;
            }

            return (sounds, wavs);
        }
    }

    /// <summary>Native WAV bytes of the clip, for a music stream; they live until <see cref="Unload"/>.</summary>
    public (nint Data, int Length) WavOf(AudioClip clip)
    {
        Entry entry = EntryOf(clip);
        if (entry.Wav == 0)
        {
            float[] samples = clip.Samples;
            int length = WavCodec.FileSize(samples.Length, 1);
            entry.Wav = Marshal.AllocHGlobal(length);
            entry.WavLength = length;
            unsafe
            {
                WavCodec.Write(new Span<byte>((void*)entry.Wav, length), samples, 1, clip.SampleRate);
            }
        }

        return (entry.Wav, entry.WavLength);
    }

    /// <summary>Starts the clip once through the next of its one-shot voices (the oldest gives way).</summary>
    public void PlayOneShot(AudioClip clip, float volume, float pan, float pitch)
    {
        Entry entry = EntryOf(clip);
        if (entry.Shots[entry.NextShot].FrameCount == 0)
        {
            entry.Shots[entry.NextShot] = LoadSoundAlias(SoundOf(clip));
        }

        Sound shot = entry.Shots[entry.NextShot];
        entry.NextShot = (entry.NextShot + 1) % OneShotVoices;
        SetSoundVolume(shot, volume);
        SetSoundPan(shot, RaylibPan(pan));
        SetSoundPitch(shot, pitch);
        PlaySound(shot);
    }

    public void Unload()
    {
        foreach (Entry entry in _entries.Values)
        {
            foreach (Sound shot in entry.Shots)
            {
                if (shot.FrameCount != 0)
                {
                    UnloadSoundAlias(shot);
                }
            }

            if (entry.Sound.FrameCount != 0)
            {
                UnloadSound(entry.Sound);
            }

            if (entry.Wav != 0)
            {
                Marshal.FreeHGlobal(entry.Wav);
            }
        }

        _entries.Clear();
    }

    /// <summary>raylib's pan runs from 1 (left) to 0 (right), 0.5 in the middle; the game's from −1 (left) to 1 (right).</summary>
    public static float RaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f;

    private Entry EntryOf(AudioClip clip)
    {
        if (!_entries.TryGetValue(clip, out Entry? entry))
        {
            entry = new Entry();
            _entries.Add(clip, entry);
        }

        return entry;
    }

    private static unsafe Sound Upload(AudioClip clip)
    {
        int frames = Math.Max(1, clip.SampleCount);
        float[] samples = clip.Samples;
        // Native, not a managed array: a long clip's samples would be large garbage, which only a
        // full collection clears.
        short* pcm = (short*)NativeMemory.AllocZeroed((nuint)frames, sizeof(short));
        try
        {
            // A loop runs on through music streams; its sound is only ever played once, where its
            // seam would be a hard start and stop, so its ends are faded.
            int fade = IsLoop(clip) ? Math.Min(clip.SampleCount / 2, clip.SampleRate / 100) : 0;
            for (int i = 0; i < clip.SampleCount; i++)
            {
                float edge = fade == 0 ? 1f : Math.Min(1f, Math.Min(i, clip.SampleCount - 1 - i) / (float)fade);
                pcm[i] = (short)Math.Clamp((int)MathF.Round(samples[i] * edge * short.MaxValue), short.MinValue, short.MaxValue);
            }

            var wave = new Wave { SampleCount = (uint)frames, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
            // raylib copies the samples into the device's format; this buffer may go.
            return LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(pcm);
        }
    }

    private static bool IsLoop(AudioClip clip) =>
        Furlong.Game.Content.Sounds.GameSounds.Names.Contains(clip.Name) && Furlong.Game.Content.Sounds.GameSounds.IsLoop(clip.Name);

    private sealed class Entry
    {
        public Sound Sound;
        public readonly Sound[] Shots = new Sound[OneShotVoices];
        public int NextShot;
        public nint Wav;
        public int WavLength;
    }
}
