namespace Furlong.Game.Content.Sounds;

/// <summary>Sample rates of the game's clips: effects keep their highs, music and voices are kept small.</summary>
internal static class SoundRates
{
    public const int Effects = 44100;
    public const int Music = 22050;
    public const int Voice = 22050;
}
