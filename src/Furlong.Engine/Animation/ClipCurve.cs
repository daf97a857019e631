namespace Furlong.Engine.Animation;

/// <summary>One animated value of a clip: which object (a path of child names from the animated object, "" for itself), which component type and which of its properties.</summary>
public sealed record ClipCurve(string Path, Type ComponentType, string Property, AnimationCurve Curve);
