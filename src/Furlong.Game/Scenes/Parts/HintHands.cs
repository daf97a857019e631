using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Fx;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// A pointing hand in two frames on a swipe hint: the hand at the gesture's start and at its end,
/// swapped every half second, so the hint shows the swipe it asks for.
/// </summary>
public static class HintHands
{
    public const float FrameTime = 0.5f;
    public const float HandSize = 120f;

    /// <summary>Adds the two frames under <paramref name="hint"/>, at <paramref name="from"/> and <paramref name="to"/> from its centre.</summary>
    public static HandimgMang Add(GameObject hint, Vector2 from, Vector2 to)
    {
        ArgumentNullException.ThrowIfNull(hint);
        HandimgMang hand = hint.AddComponent<HandimgMang>();
        hand.Hand1Img = Frame(hint, "Hand1", from);
        hand.Hand2Img = Frame(hint, "Hand2", to);
        hand.DelayBW = FrameTime;
        return hand;
    }

    // Both frames wait hidden; the hand's first step shows one.
    private static GameObject Frame(GameObject hint, string name, Vector2 at)
    {
        GameObject frame = UiBuilder.Icon(hint.Transform, name, UiPlace.At(Anchors.Bottom, at, new Vector2(HandSize, HandSize)), UiIcon.Hand, RacePalette.Hint).GameObject;
        frame.SetActive(false);
        return frame;
    }
}
