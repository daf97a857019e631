using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Selection;

/// <summary>The badge on the level and knockout tiles that says they open after the first race: shown while no race has ever started.</summary>
public class ModeGateBadge : Behaviour
{
    public GameObject? Badge;

    protected override void OnEnable() => Badge?.SetActive(!Prefs.HasKey(PrefKeys.tutorial));
}
