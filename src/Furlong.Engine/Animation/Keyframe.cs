namespace Furlong.Engine.Animation;

/// <summary>
/// One key of a curve: a value at a time, and how the curve leaves it. Slopes (value per
/// second) left as NaN are worked out from the neighbouring keys.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, CurveInterpolation Interpolation = CurveInterpolation.Smooth, float InSlope = float.NaN, float OutSlope = float.NaN);
