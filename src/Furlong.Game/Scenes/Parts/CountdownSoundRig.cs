using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Audio;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;

namespace Furlong.Game.Scenes.Parts;

/// <summary>Puts the count's tones and spoken numbers on the object that draws the count, so both run from one table and one clock.</summary>
public static class CountdownSoundRig
{
    public static CountdownSounds Attach(GameObject countdown)
    {
        ArgumentNullException.ThrowIfNull(countdown);
        AudioSource tones = countdown.AddComponent<AudioSource>();
        tones.PlayOnAwake = false;
        tones.SpatialBlend = 0f;
        AudioSource voice = new GameObject("CountdownVoice", countdown.Transform).AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 0f;

        CountdownSounds sounds = countdown.AddComponent<CountdownSounds>();
        sounds.Tick = GameSounds.Get(SoundNames.CountdownTick);
        sounds.Go = GameSounds.Get(SoundNames.CountdownGo);
        sounds.VoiceSource = voice;
        sounds.Voices = new AudioClip?[CountdownCues.Steps.Length];
        for (int i = 0; i < sounds.Voices.Length; i++)
        {
            sounds.Voices[i] = GameSounds.Get(CountdownCues.Steps[i].Voice);
        }

        return sounds;
    }
}
