using Furlong.Engine.Core;
using Furlong.Game.Audio;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Scenes.Level;

/// <summary>The sounds of a race's end: the win's on the fireworks shown at the winning crossing, the loss's on the level-failed screen.</summary>
public static class RaceEndSounds
{
    public static RaceResultSounds AddWin(GameObject fireworks)
    {
        RaceResultSounds sounds = Add(fireworks, "WinSounds");
        sounds.AtOnce = [GameSounds.Get(SoundNames.WinFanfare), GameSounds.Get(SoundNames.CrowdCheer), GameSounds.Get(SoundNames.Fireworks)];
        sounds.Spoken = GameSounds.Get(SoundNames.VoiceYouWin);
        return sounds;
    }

    public static RaceResultSounds AddLoss(GameObject levelFailedScreen)
    {
        RaceResultSounds sounds = Add(levelFailedScreen, "LoseSounds");
        sounds.AtOnce = [GameSounds.Get(SoundNames.LoseSting)];
        sounds.OnlyAfterALoss = true;
        return sounds;
    }

    // Showing the object plays them, through flat, full-volume sources of their own beneath it.
    private static RaceResultSounds Add(GameObject shown, string name)
    {
        RaceResultSounds sounds = shown.AddComponent<RaceResultSounds>();
        sounds.EffectSource = AudioRig.FlatSource(shown, name);
        sounds.VoiceSource = AudioRig.FlatSource(shown, name + "Voice");
        return sounds;
    }
}
