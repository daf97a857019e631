using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>Lets a scroll bar settle on the nearest of five stops: 0, 0.25, 0.5, 0.75 and 1.</summary>
public class ScrollManager : Behaviour
{
    public Scrollbar? SB;

    protected override void Update()
    {
        if (SB is null)
        {
            return;
        }

        float v = SB.Value;
        if (!TryStop(v, out float stop))
        {
            return;
        }

        SB.Value = Mathf.Lerp(v, stop, Time.DeltaTime * 5f);
    }

    /// <summary>The stop a value settles on; false for exactly 0 and for values outside 0 to 1, which are left alone.</summary>
    public static bool TryStop(float v, out float stop)
    {
        stop = v switch
        {
            > 0f and <= 0.125f => 0f,
            > 0.125f and <= 0.36f => 0.25f,
            > 0.36f and <= 0.62f => 0.5f,
            > 0.62f and <= 0.865f => 0.75f,
            > 0.865f and <= 1f => 1f,
            _ => float.NaN,
        };
        return !float.IsNaN(stop);
    }
}
