using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Hud;

/// <summary>Keeps the low-health beep quiet while the game is paused or time is stopped.</summary>
public class LowHealthBeepManager : Behaviour
{
    public AudioSource? MyAudio;
    public float MaxVolume = 1f;
    public float MinVolume;

    protected override void Update()
    {
        if (MyAudio is null)
        {
            return;
        }

        bool quiet = Prefs.GetInt(PrefKeys.IS_PAUSED) != 0 || Time.TimeScale == 0f;
        MyAudio.Volume = quiet ? MinVolume : MaxVolume;
    }
}
