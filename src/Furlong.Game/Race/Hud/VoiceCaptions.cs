using Furlong.Game.Content.Sounds;

namespace Furlong.Game.Race.Hud;

/// <summary>What each spoken cue says, as its caption reads. The counted start is drawn large on its own and has no caption.</summary>
public static class VoiceCaptions
{
    private static readonly Dictionary<string, string> s_lines = new(StringComparer.Ordinal)
    {
        [SoundNames.VoiceGetReady] = "Get ready!",
        [SoundNames.VoiceLetsStart] = "Let's start!",
        [SoundNames.VoiceLapComplete] = "Lap complete.",
        [SoundNames.VoiceFinalLap] = "Final lap!",
        [SoundNames.VoiceEliminated] = "You are eliminated.",
        [SoundNames.VoiceHorseTired] = "Your horse is tired.",
        [SoundNames.VoiceNoMoreBoosts] = "No more boosts.",
        [SoundNames.VoiceNoMoreSlowMotion] = "No more slow motion.",
        [SoundNames.VoiceSwipeLanes] = "Swipe left or right to change lanes.",
        [SoundNames.VoiceSwipeBoost] = "Swipe up for a boost.",
        [SoundNames.VoiceSwipeSlowMotion] = "Swipe down for slow motion.",
        [SoundNames.VoiceYouWin] = "You win!",
    };

    /// <summary>The caption of a spoken cue, or null for a sound that is not one (or needs none).</summary>
    public static string? For(string voice) => s_lines.GetValueOrDefault(voice);
}
