namespace Furlong.Game.Content.Models;

/// <summary>
/// A horse's proportions as factors of the standard horse (body 2.4 long, withers 1.6 high):
/// overall size, body length, depth and width of the barrel, leg length, neck length and head size.
/// </summary>
public sealed record HorseBuild(float Scale = 1f, float Length = 1f, float Girth = 1f, float Legs = 1f, float Neck = 1f, float Head = 1f)
{
    public static readonly HorseBuild Standard = new();
}
