using System.Globalization;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Race;

/// <summary>
/// A measuring aid for tuning the track: adds up how far its object travels and logs the total
/// every frame ("Total Distance... 1234.5"). It writes a log line per frame, so no race scene
/// carries it in play; put it on an object while laying out a course.
/// </summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class distanceMeasure : Behaviour
{
    public float distanceTravelled;
    public Vector3 lastPosition;

    protected override void Start() => lastPosition = Transform.Position;

    protected override void Update()
    {
        Vector3 now = Transform.Position;
        distanceTravelled += Vector3.Distance(lastPosition, now);
        lastPosition = now;
        Log.Info(ReadoutTexts.TotalDistance + distanceTravelled.ToString(CultureInfo.InvariantCulture));
    }
}
