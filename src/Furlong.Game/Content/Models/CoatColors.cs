using Furlong.Engine.Core;

namespace Furlong.Game.Content.Models;

/// <summary>A horse's own colours: body coat, mane and tail, hooves, and its white (or dapple, or patch) markings.</summary>
public sealed record CoatColors(string Name, Color Coat, Color Mane, Color Hoof, Color Marking);
