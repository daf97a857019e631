using System.Numerics;

namespace Furlong.Game.Content.Track;

/// <summary>
/// A flat stadium-shaped loop: two straights along world Z joined by half-circle bends, run
/// anticlockwise seen from above (every bend a left turn). Distance 0 is the start of the home
/// straight, from where the path runs towards +Z; the back straight lies 2 × radius to the −X side.
/// </summary>
public sealed class StadiumPath
{
    public StadiumPath(float straightLength, float bendRadius, Vector3 homeStraightStart)
    {
        if (!(straightLength > 0f) || !(bendRadius > 0f))
        {
            throw new ArgumentOutOfRangeException(straightLength > 0f ? nameof(bendRadius) : nameof(straightLength), "must be positive");
        }

        StraightLength = straightLength;
        BendRadius = bendRadius;
        HomeStraightStart = homeStraightStart;
        BendLength = MathF.PI * bendRadius;
        Length = 2f * (straightLength + BendLength);
    }

    public float StraightLength { get; }

    public float BendRadius { get; }

    /// <summary>Length of one half-circle bend.</summary>
    public float BendLength { get; }

    public Vector3 HomeStraightStart { get; }

    /// <summary>Once round.</summary>
    public float Length { get; }

    /// <summary>Where the first bend begins.</summary>
    public float FirstBendStart => StraightLength;

    /// <summary>Where the back straight begins.</summary>
    public float BackStraightStart => StraightLength + BendLength;

    /// <summary>Where the second bend begins.</summary>
    public float SecondBendStart => 2f * StraightLength + BendLength;

    /// <summary>Centre of the first bend's circle (at the +Z end).</summary>
    public Vector3 FirstBendCentre => HomeStraightStart + new Vector3(-BendRadius, 0f, StraightLength);

    /// <summary>Centre of the second bend's circle (at the −Z end).</summary>
    public Vector3 SecondBendCentre => HomeStraightStart + new Vector3(-BendRadius, 0f, 0f);

    public Vector3 PointAt(float distance)
    {
        float s = Wrap(distance);
        float r = BendRadius;
        if (s < FirstBendStart)
        {
            return HomeStraightStart + new Vector3(0f, 0f, s);
        }

        if (s < BackStraightStart)
        {
            float a = (s - FirstBendStart) / r;
            return FirstBendCentre + new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a));
        }

        if (s < SecondBendStart)
        {
            return HomeStraightStart + new Vector3(-2f * r, 0f, StraightLength - (s - BackStraightStart));
        }

        float b = (s - SecondBendStart) / r;
        return SecondBendCentre + new Vector3(-r * MathF.Cos(b), 0f, -r * MathF.Sin(b));
    }

    /// <summary>Unit direction of travel.</summary>
    public Vector3 TangentAt(float distance)
    {
        float s = Wrap(distance);
        if (s < FirstBendStart)
        {
            return Vector3.UnitZ;
        }

        if (s < BackStraightStart)
        {
            float a = (s - FirstBendStart) / BendRadius;
            return new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a));
        }

        if (s < SecondBendStart)
        {
            return -Vector3.UnitZ;
        }

        float b = (s - SecondBendStart) / BendRadius;
        return new Vector3(MathF.Sin(b), 0f, -MathF.Cos(b));
    }

    /// <summary>The runner's right-hand side, level: towards the outside of the loop.</summary>
    public Vector3 RightAt(float distance)
    {
        var t = TangentAt(distance);
        return new Vector3(t.Z, 0f, -t.X);
    }

    /// <summary>True on the two bends.</summary>
    public bool IsInBend(float distance)
    {
        float s = Wrap(distance);
        return (s >= FirstBendStart && s < BackStraightStart) || s >= SecondBendStart;
    }

    public float Wrap(float distance)
    {
        float s = distance % Length;
        return s < 0f ? s + Length : s;
    }
}
