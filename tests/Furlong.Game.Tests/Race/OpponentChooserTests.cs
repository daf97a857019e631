/*
 * Loads the level eighty times on one seeded host and, after a frame, reads which of six opponent
 * groups the chooser has left active. Exactly one must show per race, and the set gathered over
 * the races must hold all six.
 */
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Tests.Race;

public class OpponentChooserTests
{
    [Fact]
    public void Each_race_shows_one_group_and_over_many_races_every_group_appears()
    {
        using var host = new RaceTestHost(seed: 11);
        var chosen = new HashSet<int>();
        for (int race = 0; race < 80; race++)
        {
            var groups = new GameObject[6];
            host.Load(SceneNames.Level1, _ =>
            {
                OpponentChooser chooser = new GameObject("OpponentChooser").AddComponent<OpponentChooser>();
                for (int g = 0; g < 6; g++)
                {
                    // Groups start switched off, so one found active after the frame was switched
                    // on since.
                    groups[g] = new GameObject("OpponentGroup" + (g + 1));
                    groups[g].SetActive(false);
                }

                (chooser.OpponentGroup1, chooser.OpponentGroup2, chooser.OpponentGroup3, chooser.OpponentGroup4, chooser.OpponentGroup5, chooser.OpponentGroup6) =
                    (groups[0], groups[1], groups[2], groups[3], groups[4], groups[5]);
            });
            host.Frames(1);
            int[] active = Enumerable.Range(0, 6).Where(g => groups[g].ActiveSelf).ToArray();
            Assert.True(active.Length == 1, $"race {race}: {active.Length} groups show");
            // Positions count from 0, so groups[0] is recorded as 1; the set drops repeats.
            chosen.Add(active[0] + 1);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], chosen.Order());
    }
}
