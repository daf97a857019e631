using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.common;

namespace Furlong.Game.race;

/// <summary>Shows the revive tokens held on the revive screen.</summary>
public class ShowReviveNumbers : Behaviour
{
    public Text? MyText;

    protected override void Update() => MyText?.SetNumber(Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS));
}
