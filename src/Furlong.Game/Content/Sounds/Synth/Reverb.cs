namespace Furlong.Game.Content.Sounds.Synth;

/// <summary>
/// A small mono room (eight damped feedback combs into four all-passes, the classic
/// Schroeder–Moorer layout). <see cref="Process"/> returns only the reverberant part.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];

    private readonly float[][] _combs;
    private readonly float[] _combStore;
    private readonly int[] _combAt;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassAt;
    private readonly float _feedback;
    private readonly float _damping;

    /// <param name="size">0 to 1: how long the room rings.</param>
    /// <param name="damping">0 to 1: how quickly the highs die away.</param>
    /// <param name="scale">Stretches the delay lines: below 1 a smaller room, above 1 a larger one.</param>
    public Reverb(int sampleRate, float size, float damping, float scale = 1f)
    {
        float stretch = sampleRate / 44100f * scale;
        _combs = [.. CombLengths.Select(n => new float[Math.Max(1, (int)(n * stretch))])];
        _allPasses = [.. AllPassLengths.Select(n => new float[Math.Max(1, (int)(n * stretch))])];
        _combStore = new float[_combs.Length];
        _combAt = new int[_combs.Length];
        _allPassAt = new int[_allPasses.Length];
        _feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        _damping = 0.4f * Math.Clamp(damping, 0f, 1f);
    }

    public float Process(float input)
    {
        float x = input * 0.015f;
        float sum = 0f;
        for (int c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            int at = _combAt[c];
            float delayed = line[at];
            _combStore[c] = delayed * (1f - _damping) + _combStore[c] * _damping;
            line[at] = x + _combStore[c] * _feedback;
            _combAt[c] = at + 1 == line.Length ? 0 : at + 1;
            sum += delayed;
        }
        for (int a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            int at = _allPassAt[a];
            float delayed = line[at];
            line[at] = sum + delayed * 0.5f;
            _allPassAt[a] = at + 1 == line.Length ? 0 : at + 1;
            sum = delayed - sum;
        }
        return sum;
    }
}
