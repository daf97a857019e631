using Furlong.Engine.Audio;

namespace Furlong.Game.Content.Sounds.Mix;

/// <summary>
/// One sound in a rendered mix: a clip starting at <paramref name="Start"/> seconds, at a source
/// volume, pan (−1 left to 1 right) and pitch; a loop plays on for <paramref name="Seconds"/>,
/// a one-shot once through.
/// </summary>
public sealed record MixPlacement(AudioClip Clip, double Start, float Volume = 1f, float Pan = 0f, float Pitch = 1f, double Seconds = 0.0)
{
    public SoundRole Role { get; } = SoundLevels.RoleOf(Clip.Name);

    public bool Loops => Seconds > 0.0;

    /// <summary>When the sound falls silent, in seconds of the mix.</summary>
    public double End => Start + (Loops ? Seconds : Clip.Length / Math.Max(0.01f, Pitch));
}
