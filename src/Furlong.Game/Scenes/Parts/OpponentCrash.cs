using Furlong.Engine.Core;
using Furlong.Game.Content.Clips;
using Furlong.Game.Race.Opponents;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// An opponent's crash body: the stumble clips on the body itself (the gait plays on its model,
/// a player of its own, so a stumble and the stride run together) and the crash handler, which
/// hides the runner's dust for the stumble.
/// </summary>
public static class OpponentCrash
{
    public static OppOnCrashNew Add(Opponent_AI_New runner, GameObject body, GameObject dust)
    {
        ArgumentNullException.ThrowIfNull(runner);
        ArgumentNullException.ThrowIfNull(body);
        EngineAnimation stumbles = body.AddComponent<EngineAnimation>();
        stumbles.PlayAutomatically = false;
        OpponentCrashClips.AddTo(stumbles);
        OppOnCrashNew crash = body.AddComponent<OppOnCrashNew>();
        crash.ParentAI = runner;
        crash.DeactivateTyreDirt = true;
        crash.TyreDirt = dust;
        return crash;
    }
}
