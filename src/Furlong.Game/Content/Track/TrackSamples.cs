namespace Furlong.Game.Content.Track;

/// <summary>
/// The distances along the race track's centre line at which the scenery cuts its strips:
/// every few units on the straights, every three degrees in the bends, finer on the bridge's
/// arch, and always exactly at the ends of the stretches so edges line up between meshes.
/// </summary>
internal static class TrackSamples
{
    private const float StraightStep = 10f;
    private const float BridgeStep = 4.5f;
    private const float BendStepDegrees = 3f;

    /// <summary>Once round, from distance 0, without repeating the end.</summary>
    public static readonly float[] Loop = Build();

    /// <summary>The samples from <paramref name="from"/> to <paramref name="to"/>, both ends included.</summary>
    public static List<float> Between(float from, float to)
    {
        var result = new List<float> { from };
        foreach (float s in Loop)
        {
            if (s > from + 0.01f && s < to - 0.01f)
            {
                result.Add(s);
            }
        }

        result.Add(to);
        return result;
    }

    /// <summary>Rows of a strip over the whole loop except the bridge, which has its own deck.</summary>
    public static List<float> LoopWithoutBridge()
    {
        // Starting right after the bridge keeps the strip in one open piece.
        float length = TrackLayout.Centreline.Length;
        var rows = new List<float>();
        float end = TrackLayout.BridgeStartDistance + length;
        foreach (float s in Between(TrackLayout.BridgeEndDistance, length))
        {
            rows.Add(s);
        }

        foreach (float s in Loop)
        {
            if (s > 0.01f && s < TrackLayout.BridgeStartDistance - 0.01f)
            {
                rows.Add(s + length);
            }
        }

        rows.Add(end);
        return rows;
    }

    private static float[] Build()
    {
        var path = TrackLayout.Centreline;
        var s = new List<float>();
        AddRun(s, 0f, path.FirstBendStart, StraightStep);
        AddRun(s, path.FirstBendStart, path.BackStraightStart, path.BendRadius * BendStepDegrees * MathF.PI / 180f);
        AddRun(s, path.BackStraightStart, TrackLayout.BridgeStartDistance, StraightStep);
        AddRun(s, TrackLayout.BridgeStartDistance, TrackLayout.BridgeEndDistance, BridgeStep);
        AddRun(s, TrackLayout.BridgeEndDistance, path.SecondBendStart, StraightStep);
        AddRun(s, path.SecondBendStart, path.Length, path.BendRadius * BendStepDegrees * MathF.PI / 180f);
        return [.. s];
    }

    /// <summary>Even steps from <paramref name="from"/> up to, not including, <paramref name="to"/>.</summary>
    private static void AddRun(List<float> samples, float from, float to, float step)
    {
        int count = Math.Max(1, (int)MathF.Round((to - from) / step));
        for (int i = 0; i < count; i++)
        {
            samples.Add(from + (to - from) * i / count);
        }
    }
}
