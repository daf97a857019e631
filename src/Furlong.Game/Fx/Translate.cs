using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>
/// Turns and moves its object by fixed amounts a frame in its own axes, only at normal speed
/// with the game running: it stands in slow motion, while time stands and while paused.
/// </summary>
public class Translate : Behaviour
{
    public float RotationSpeedX;
    public float RotationSpeedY;
    public float RotationSpeedZ;
    public float TranslationSpeedX;
    public float TranslationSpeedY;
    public float TranslationSpeedZ;

    protected override void Update()
    {
        if (Time.TimeScale != 1f || Prefs.GetInt(PrefKeys.IS_PAUSED) != 0)
        {
            return;
        }

        Transform.Rotate(RotationSpeedX, RotationSpeedY, RotationSpeedZ);
        Transform.Translate(TranslationSpeedX, TranslationSpeedY, TranslationSpeedZ);
    }
}
