using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>One baked mesh of the track's scenery and how to draw it.</summary>
public sealed record TrackSceneryPart(Mesh Mesh, TrackSurface Surface);
