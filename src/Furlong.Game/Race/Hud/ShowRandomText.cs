using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Hud;

/// <summary>On the praise text: each time it shows, it picks one of six praises at random.</summary>
public class ShowRandomText : Behaviour
{
    /// <summary>The praises, in the order of the draw 1 to 6.</summary>
    public static readonly string[] Praises =
    [
        "Excellent!", "Clean Jump!", "Perfect Jump!", "Excellent Jump!", "Nice Landing!", "Not Bad!",
    ];

    protected override void OnEnable()
    {
        Text? text = GetComponent<Text>();
        int draw = Rng.Range(1, Praises.Length + 1);
        if (text is not null)
        {
            text.Value = Praises[draw - 1];
        }
    }
}
