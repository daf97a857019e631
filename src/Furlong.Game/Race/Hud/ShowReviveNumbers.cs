using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Hud;

/// <summary>Shows the revive tokens held on the revive screen.</summary>
public class ShowReviveNumbers : Behaviour
{
    public Text? MyText;

    protected override void Update() => MyText?.SetNumber(Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS));
}
