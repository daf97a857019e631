using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Content.Track;
using Furlong.Game.Fx;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// The lap line (the lap counter, with its announcements and fireworks) and the finish zone (a
/// trigger across the whole track, switched on 6 s into the race) at waypoint index 0.
/// </summary>
public static class RaceLines
{
    /// <summary>Depth of the finish zone along the track; a runner at full speed moves under a unit a frame.</summary>
    public const float ZoneDepth = 2f;

    public static LapCountManagerCS BuildLapLine(RaceSceneOptions options)
    {
        var line = new GameObject("LapLine");
        line.Transform.Position = TrackLayout.FinishLinePosition;
        LapCountManagerCS counter = line.AddComponent<LapCountManagerCS>();
        counter.FinalLap = options.Laps;
        counter.knock_out = options.KnockOut;
        counter.CanShowFireWorks = options.CanComplete;
        counter.LapCompleteAudio = Announcement(line, "LapCompleteAudio", SoundNames.VoiceLapComplete);
        counter.FinalLapAudio = Announcement(line, "FinalLapAudio", SoundNames.VoiceFinalLap);
        counter.FireWorks = Fireworks(line);
        return counter;
    }

    public static eliminator BuildFinishZone(RaceSceneOptions options)
    {
        var zone = new GameObject("FinishLine");
        zone.Transform.Position = TrackLayout.FinishLinePosition;
        BoxCollider box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f * TrackLayout.RailOffset, 6f, ZoneDepth);
        box.Center = new Vector3(0f, 2f, 0f);

        // Off for the first 6 s, so the start does not count as a crossing.
        box.Enabled = false;
        eliminator finish = zone.AddComponent<eliminator>();
        finish.level_Number = options.FinishLineRow;
        finish.no_of_players = options.Runners;
        return finish;
    }

    // Played by showing the object; it hides itself again so the next showing plays anew.
    private static GameObject Announcement(GameObject parent, string name, string sound)
    {
        var obj = new GameObject(name, parent.Transform);
        AudioSource source = obj.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(sound);
        source.PlayOnAwake = true;
        VoiceCaption.Add(obj, sound);
        obj.AddComponent<DeactivateMeAfter>().DeactivationTime = 3f;
        obj.SetActive(false);
        return obj;
    }

    private static GameObject Fireworks(GameObject parent)
    {
        var fireworks = new GameObject("FireWorks", parent.Transform);
        fireworks.Transform.LocalPosition = new Vector3(0f, 18f, 12f);
        FireworkBursts.Build(fireworks);
        RaceEndSounds.AddWin(fireworks);
        fireworks.SetActive(false);
        return fireworks;
    }
}
