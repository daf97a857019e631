namespace Furlong.Game.Content.Sounds.Mix;

/// <summary>What a sound does in the mix; each role has its own loudness target (see <see cref="SoundLevels"/>).</summary>
public enum SoundRole
{
    /// <summary>The menu and race music, under everything.</summary>
    MusicBed,

    /// <summary>The gallop of the mount and the runners: the race's constant texture.</summary>
    Hoofbeats,

    /// <summary>Pick-ups, hits, whooshes, the neigh, the countdown tones and the result stings.</summary>
    Effects,

    /// <summary>The spoken cues, which must be understood over the race.</summary>
    Voices,

    /// <summary>The low-health beep and alarm: heard, but never over a voice.</summary>
    Warnings,

    /// <summary>Button clicks and the cash count-up.</summary>
    Ui,
}
