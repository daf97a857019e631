/*
 * Checks how a curve turns its keys and a time into a value, and how a clip derives its length
 * from its curves. The samples feed one theory that compares within 1e-4; the other tests change
 * one curve or clip step by step, so each assertion depends on the calls before it.
 */
using Furlong.Engine.Animation;

namespace Furlong.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// The ease at 0.25 is 3t² − 2t³ = 0.1875 − 0.03125 = 0.15625. In the last sample the inner
    /// key's slope is (2 − 0) / (2 − 0) = 1 and the last key's is 0, so halfway between them the
    /// cubic gives 0.5·1 + 0.125·1 + 0.5·2 = 1.625.
    /// </summary>
    public static TheoryData<string, AnimationCurve, float, float> Samples => new()
    {
        { "linear midway", AnimationCurve.Linear(0f, 0f, 2f, 10f), 1f, 5f },
        { "linear before the first key", AnimationCurve.Linear(1f, 3f, 2f, 10f), 0f, 3f },
        { "linear after the last key", AnimationCurve.Linear(0f, 0f, 2f, 10f), 5f, 10f },
        { "ease in and out, a quarter in", AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), 0.25f, 0.15625f },
        { "ease in and out, midway", AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), 0.5f, 0.5f },
        { "steps hold until the next key", AnimationCurve.Steps((0f, 1f), (0.5f, 0f), (1f, 1f)), 0.49f, 1f },
        { "steps take the new value at the key", AnimationCurve.Steps((0f, 1f), (0.5f, 0f), (1f, 1f)), 0.5f, 0f },
        { "smooth passes through an inner key", new AnimationCurve().Key(0f, 0f).Key(1f, 4f).Key(2f, 0f), 1f, 4f },
        { "smooth inner key takes its neighbours' slope, the last key is flat", new AnimationCurve().Key(0f, 0f).Key(1f, 1f).Key(2f, 2f), 1.5f, 1.625f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_curve_gives_its_value_at_a_time(string name, AnimationCurve curve, float time, float expected)
    {
        float value = curve.Evaluate(time);
        Assert.True(MathF.Abs(expected - value) < 1e-4f, $"{name}: {value}, expected {expected}");
    }

    [Fact]
    public void A_key_at_an_existing_time_replaces_it_and_keys_stay_in_time_order()
    {
        var curve = new AnimationCurve().Key(1f, 5f, CurveInterpolation.Linear).Key(0f, 0f, CurveInterpolation.Linear).Key(1f, 10f, CurveInterpolation.Linear);
        Assert.Equal(2, curve.KeyCount);
        Assert.Equal(0f, curve[0].Time);
        // Tells which key at 1 won: the line up to 10 gives 5 here, while the replaced value 5
        // would give 2.5.
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        Assert.Throws<ArgumentException>(() => curve.AddKey(new Keyframe(float.NaN, 1f)));
    }

    [Fact]
    public void A_clip_without_a_set_length_follows_its_curves_last_keys_as_they_change()
    {
        // The clip keeps the length it read from its curves: every later change must show.
        var walk = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var clip = new AnimationClip("c").SetTransformCurve("", "LocalPosition.X", walk);
        Assert.Equal(1f, clip.Length);

        walk.Key(1.5f, 2f);
        Assert.Equal(1.5f, clip.Length);

        clip.SetTransformCurve("leg", "LocalPosition.Y", AnimationCurve.Linear(0f, 0f, 2.5f, 1f));
        Assert.Equal(2.5f, clip.Length);

        // The same path and property replace the earlier curve, so 2.5 stops counting and walk's
        // key at 1.5 is the latest again.
        clip.SetTransformCurve("leg", "LocalPosition.Y", AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        Assert.Equal(1.5f, clip.Length);

        // A length set by hand wins over the curves, even over walk's new key at 3.
        clip.Length = 0.75f;
        walk.Key(3f, 0f);
        Assert.Equal(0.75f, clip.Length);
    }
}
