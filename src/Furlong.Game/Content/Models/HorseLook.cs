namespace Furlong.Game.Content.Models;

/// <summary>A runner's whole look: proportions, markings, horse colours and the rider's silks.</summary>
public sealed record HorseLook(string Name, HorseBuild Build, HorseMarkings Markings, CoatColors Coat, RiderColors Rider)
{
    public ModelPalette Palette => ModelPalette.Create(Coat, Rider);
}
