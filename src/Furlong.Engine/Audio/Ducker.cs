namespace Furlong.Engine.Audio;

/// <summary>
/// Lowers a group of sounds while another speaks over them, as a radio presenter's music dips
/// under the voice: the gain falls to <see cref="DepthDb"/> below unity over the attack time once
/// the voice starts, holds while it lasts and comes back over the release time after it ends.
/// Moves in dB, a straight line each way, so the dip sounds even.
/// </summary>
public sealed class Ducker
{
    private readonly float _attackRate;
    private readonly float _releaseRate;
    private float _db;

    public Ducker(float depthDb, float attackSeconds, float releaseSeconds)
    {
        DepthDb = -Math.Abs(depthDb);
        _attackRate = Math.Abs(DepthDb) / Math.Max(0.001f, attackSeconds);
        _releaseRate = Math.Abs(DepthDb) / Math.Max(0.001f, releaseSeconds);
    }

    /// <summary>How far the group dips, in dB (negative).</summary>
    public float DepthDb { get; }

    /// <summary>The group's gain now, 1 when no voice has spoken lately.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Moves the gain on by <paramref name="seconds"/> with or without a voice speaking, and returns it.</summary>
    public float Step(bool voiceSpeaking, float seconds)
    {
        seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        _db = voiceSpeaking
            ? Math.Max(DepthDb, _db - (_attackRate * seconds))
            : Math.Min(0f, _db + (_releaseRate * seconds));
        Gain = Loudness.FromDb(_db);
        return Gain;
    }
}
