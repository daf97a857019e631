using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

// The game's own name for this mover is all lower case.
#pragma warning disable CS8981

/// <summary>
/// Spins and moves its object by fixed amounts every frame (degrees and units per frame, in the
/// object's own axes), after all per-frame updates, and stands still while the game is paused.
/// The cash pick-up carries one; collecting the cash sets it rising.
/// </summary>
public class translatee : Behaviour
{
    public float RotationSpeedX;
    public float RotationSpeedY;
    public float RotationSpeedZ;
    public float TranslationSpeedX;
    public float TranslationSpeedY;
    public float TranslationSpeedZ;

    protected override void LateUpdate()
    {
        if (Prefs.GetInt(PrefKeys.IS_PAUSED) != 0)
        {
            return;
        }

        Transform.Rotate(RotationSpeedX, RotationSpeedY, RotationSpeedZ);

        // Cash waiting on the track only spins: a move by nothing is not worked out every frame.
        if (TranslationSpeedX != 0f || TranslationSpeedY != 0f || TranslationSpeedZ != 0f)
        {
            Transform.Translate(TranslationSpeedX, TranslationSpeedY, TranslationSpeedZ);
        }
    }
}
