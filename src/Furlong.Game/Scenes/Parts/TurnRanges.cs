using System.Numerics;
using Furlong.Game.Content.Track;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// Gives the camera holder's lean the track's bends as turn ranges: each bend goes to the right-
/// or left-turn ranges by the way the track turns through it, worked out from the waypoints.
/// </summary>
public static class TurnRanges
{
    public static void Apply(InnerCubeRotPosManagerCS lean)
    {
        ArgumentNullException.ThrowIfNull(lean);
        int right = 0;
        int left = 0;
        foreach (WaypointRange bend in TrackLayout.BendRanges)
        {
            if (TurnsRight(bend))
            {
                SetRight(lean, right++, bend);
            }
            else
            {
                SetLeft(lean, left++, bend);
            }
        }
    }

    /// <summary>Whether the track bends to the right through <paramref name="bend"/> (+X right, +Y up, +Z forward).</summary>
    public static bool TurnsRight(WaypointRange bend)
    {
        // The heading into the bend against the heading halfway round it (a half-circle bend
        // leaves heading the opposite way, which says nothing about the side it turned to).
        int middle = (bend.First + bend.Last) / 2;
        Vector3 inward = TrackLayout.WaypointPosition(bend.First) - TrackLayout.WaypointPosition(bend.First - 1);
        Vector3 outward = TrackLayout.WaypointPosition(middle + 1) - TrackLayout.WaypointPosition(middle);

        // Turning right swings the heading clockwise seen from above: in these axes that is a positive cross product's y.
        return Vector3.Cross(inward, outward).Y > 0f;
    }

    private static void SetRight(InnerCubeRotPosManagerCS lean, int slot, WaypointRange bend)
    {
        switch (slot)
        {
            case 0: (lean.RightTurnPoint1, lean.RightTurnPoint2) = (bend.First, bend.Last); break;
            case 1: (lean.RightTurnPoint3, lean.RightTurnPoint4) = (bend.First, bend.Last); break;
            case 2: (lean.RightTurnPoint5, lean.RightTurnPoint6) = (bend.First, bend.Last); break;
            case 3: (lean.RightTurnPoint7, lean.RightTurnPoint8) = (bend.First, bend.Last); break;
            default: throw new InvalidOperationException("The lean takes at most four right-hand bends.");
        }
    }

    private static void SetLeft(InnerCubeRotPosManagerCS lean, int slot, WaypointRange bend)
    {
        switch (slot)
        {
            case 0: (lean.LeftTurnPoint1, lean.LeftTurnPoint2) = (bend.First, bend.Last); break;
            case 1: (lean.LeftTurnPoint3, lean.LeftTurnPoint4) = (bend.First, bend.Last); break;
            case 2: (lean.LeftTurnPoint5, lean.LeftTurnPoint6) = (bend.First, bend.Last); break;
            case 3: (lean.LeftTurnPoint7, lean.LeftTurnPoint8) = (bend.First, bend.Last); break;
            case 4: (lean.LeftTurnPoint9, lean.LeftTurnPoint10) = (bend.First, bend.Last); break;
            case 5: (lean.LeftTurnPoint11, lean.LeftTurnPoint12) = (bend.First, bend.Last); break;
            case 6: (lean.LeftTurnPoint13, lean.LeftTurnPoint14) = (bend.First, bend.Last); break;
            default: throw new InvalidOperationException("The lean takes at most seven left-hand bends.");
        }
    }
}
