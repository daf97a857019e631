using Furlong.Engine.Core;

namespace Furlong.Game.Race.Hud;

/// <summary>On a spoken cue's object: each time the object is shown (and so heard), the cue is captioned too.</summary>
public class VoiceCaption : Behaviour
{
    /// <summary>The cue's sound name.</summary>
    public string Voice = "";

    protected override void OnEnable() => CaptionLine.Say(Voice);

    /// <summary>Puts a caption on a spoken cue's object, so showing it captions it.</summary>
    public static void Add(GameObject cue, string voice)
    {
        ArgumentNullException.ThrowIfNull(cue);
        cue.AddComponent<VoiceCaption>().Voice = voice;
    }

    /// <summary>Captions a cue that stays silent (sound off): the words still reach the player.</summary>
    public static void Silent(GameObject? cue)
    {
        if (cue?.GetComponent<VoiceCaption>() is { } caption)
        {
            CaptionLine.Say(caption.Voice);
        }
    }
}
