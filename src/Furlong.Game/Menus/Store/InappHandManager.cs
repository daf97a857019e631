using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Store;

/// <summary>The offer panel's pointing hand: each time it appears it goes away again <see cref="DeactivationTime"/> seconds later.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class InappHandManager : Behaviour
{
    public float DeactivationTime = 3f;

    protected override void OnEnable() => Invoke(nameof(DisableMe), DeactivationTime);

    public void DisableMe() => GameObject.SetActive(false);
}
