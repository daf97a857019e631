using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>
/// A showroom part that turns about its own x axis by <see cref="TyreSpeed"/> degrees every
/// frame, whatever the frame time. <see cref="CanRot"/> and <see cref="CantRot"/> only record
/// the wish in <see cref="CanRotate"/>; the part turns either way.
/// </summary>
public class WheelRotatorShop : Behaviour
{
    public float TyreSpeed;
    public bool CanRotate = true;

    protected override void Update() => Transform.Rotate(TyreSpeed, 0f, 0f);

    public void PlayTyreRotatingAnim()
    {
        var animation = Players.Own(this);
        animation.Stop();
        animation.Play(FxClipNames.TyreRotAnim);
    }

    public void CanRot() => CanRotate = true;

    public void CantRot() => CanRotate = false;
}
