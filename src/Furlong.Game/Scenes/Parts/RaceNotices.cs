using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Fx;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// Short notices that hide themselves after a moment: the praise for a clean jump and the "+1"
/// shown when a boost or slow-motion token is picked up.
/// </summary>
public static class RaceNotices
{
    public const float PraiseSeconds = 1.2f;
    public const float PlusOneSeconds = 1.5f;

    private static readonly Color PraiseColor = Color.FromHex(0xFFE14D);
    private static readonly Color PlusOneColor = Color.FromHex(0x7CF0FF);

    /// <summary>
    /// The "JumpText" holder with its praise text (hidden) as first child. The jump sensors find
    /// the holder by its tag when they start, so it sits on the canvas itself, outside the screen
    /// groups that are hidden at the start of a race.
    /// </summary>
    public static GameObject PraiseText(Transform canvas)
    {
        RectTransform holder = UiBuilder.Rect(canvas, "JumpText", UiPlace.Centered(1000, 160, 0, 220));
        holder.GameObject.Tag = Tags.JumpText;
        Text praise = UiBuilder.Text(holder.Transform, "ExcellentText", "", 96, UiPlace.Fill, color: PraiseColor, bold: true);
        praise.OutlineWidth = 4f;
        praise.RaycastTarget = false;
        praise.GameObject.AddComponent<ShowRandomText>();
        praise.GameObject.AddComponent<DeactivateMeAfter>().DeactivationTime = PraiseSeconds;
        praise.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>A "+1" next to a token counter; the collision detector shows it and it hides itself.</summary>
    public static GameObject PlusOne(Transform parent, string name, UiPlace place)
    {
        Text plus = UiBuilder.Text(parent, name, "+1", 64, place, color: PlusOneColor, bold: true);
        plus.OutlineWidth = 3f;
        plus.RaycastTarget = false;
        plus.GameObject.AddComponent<DeactivateMeAfter>().DeactivationTime = PlusOneSeconds;
        plus.GameObject.SetActive(false);
        return plus.GameObject;
    }
}
