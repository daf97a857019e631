using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Hud;

/// <summary>The race's cash readout: "CURRENT_CASH" as a plain number, every frame.</summary>
public class ShowCurrentCashCS : Behaviour
{
    public Text? CashText;

    protected override void Update() => CashText!.SetNumber(Prefs.GetInt(PrefKeys.CURRENT_CASH, 0));
}
