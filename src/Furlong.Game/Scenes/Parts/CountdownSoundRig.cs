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
        CountdownSounds sounds = countdown.AddComponent<CountdownSounds>();
        sounds.ToneSource = AudioRig.FlatSource(countdown, "CountdownTones");
        sounds.VoiceSource = AudioRig.FlatSource(countdown, "CountdownVoice");
        sounds.Tick = GameSounds.Get(SoundNames.CountdownTick);
        sounds.Go = GameSounds.Get(SoundNames.CountdownGo);
        sounds.Voices = new AudioClip?[CountdownCues.Steps.Length];
        for (int i = 0; i < sounds.Voices.Length; i++)
        {
            sounds.Voices[i] = GameSounds.Get(CountdownCues.Steps[i].Voice);
        }

        return sounds;
    }
}
