using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

/// <summary>
/// The mount's hit shake, on the mount's body. The collision detector starts a shake by setting
/// <see cref="shake"/> (seconds of shaking left); while it runs the body trembles and the mount
/// controller caps the mount's speed (<see cref="PlayerCarAI_CS.HorseCollided"/>). A pause stops
/// it at once.
/// </summary>
public class ShakerCS : Behaviour
{
    /// <summary>Seconds of shaking left.</summary>
    public float shake = 1f;

    /// <summary>The largest offset of each angle, in degrees, is half of this.</summary>
    public float shakeAmount = 0.7f;

    public float decreaseFactor = 1f;

    public PlayerCarAI_CS? PCAI;

    // The trembling is an offset from the body's resting angles, not a running sum: summed, the
    // random steps would wander and leave the mount crooked after every hit.
    private Vector3 _restAngles;
    private bool _offRest;

    protected override void Start() => _restAngles = Transform.LocalEulerAngles;

    protected override void Update()
    {
        if (Prefs.GetInt(PrefKeys.IS_PAUSED, 0) == 1)
        {
            shake = 0f;
            PCAI!.HorseCollided = false;
            Settle();
            return;
        }

        if (shake > 0f)
        {
            float a = shakeAmount;
            var offset = new Vector3(Rng.Range(-0.5f, 0.5f) * a, Rng.Range(-0.5f, 0.5f) * a, Rng.Range(-0.5f, 0.5f) * a);

            // Reduced motion: the hit still counts (and draws the same numbers), the view does not tremble.
            if (!PlayerSettings.Current.ReducedMotion)
            {
                Transform.LocalEulerAngles = _restAngles + offset;
                _offRest = true;
            }

            shake -= Time.DeltaTime * decreaseFactor;
            PCAI!.HorseCollided = true;
        }
        else
        {
            PCAI!.HorseCollided = false;
            Settle();
        }
    }

    private void Settle()
    {
        if (_offRest)
        {
            _offRest = false;
            Transform.LocalEulerAngles = _restAngles;
        }
    }
}
