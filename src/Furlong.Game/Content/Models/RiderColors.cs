using Furlong.Engine.Core;

namespace Furlong.Game.Content.Models;

/// <summary>A rider's silks: shirt, helmet and the saddle cloth in the same colours, and the rider's skin.</summary>
public sealed record RiderColors(string Name, Color Shirt, Color Helmet, Color SaddleCloth, Color Skin);
