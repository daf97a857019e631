namespace Furlong.Game.Tests.Race;

/// <summary>What a frame of a race was busy with, as the phase allocation test sorts frames.</summary>
public enum RacePhase
{
    /// <summary>Riding with nothing happening: every frame must allocate nothing.</summary>
    Steady,

    /// <summary>The scene's first frame: every component's Start and the systems' set-up for the new scene, part of loading it.</summary>
    FirstFrame,

    /// <summary>The opening after the first frame: countdown, camera sweep, the first seconds.</summary>
    Start,

    /// <summary>A pick-up taken or passed, and the second or two of its sound and linger.</summary>
    PickUps,

    /// <summary>A hurdle or barrel hit, and the second of its knock-on effects.</summary>
    Hit,

    /// <summary>The frame a lap's items are placed for the next lap (the track gains pick-ups).</summary>
    LapPlacement,

    /// <summary>From the frame the result screen opens.</summary>
    Finish,
}
