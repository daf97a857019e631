/*
 * Tests when a placed track object removes itself as the player goes round: 2 s after the player
 * is seen at waypoint 92 of the lap the object was placed for. Build makes the path, the follower
 * and the lap counter, Place adds the object, and At moves the player by writing the lap and
 * waypoint directly. Build has to come first, because At writes to the objects it creates; the
 * tests then step the host and check whether the object still exists.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Paths;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Tests.Race;

public sealed class DestroyOnPlayerPassByTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { RethrowComponentExceptions = true });
    private PathFollower _player = null!;
    private LapCountManagerCS _laps = null!;

    // A 101-waypoint path, the player's follower standing on it (speed 0, moved by hand) and a
    // lap counter whose lap the test sets (the player is far from its line, so it counts nothing).
    private void Build(bool withPlayer = true)
    {
        _host.Scenes.LoadNow("Laps", _ =>
        {
            var path = new GameObject("Path");
            for (int i = 0; i < 101; i++)
            {
                new GameObject("W" + i, path.Transform).Transform.Position = new Vector3(0f, 0f, i * 10f);
            }

            var lapLine = new GameObject("LapLine");
            lapLine.Transform.Position = new Vector3(0f, 0f, -5000f);
            _laps = lapLine.AddComponent<LapCountManagerCS>();
            _laps.LApTExt = lapLine.AddComponent<Text>();
            _laps.FinalLap = 20;
            if (withPlayer)
            {
                // The object under test looks the player up by this name, as the error line in the
                // last test shows.
                var firstCube = new GameObject(ObjectNames.FirstCube);
                _player = firstCube.AddComponent<PathFollower>();
                _player.Path = path.Transform;
                _player.Speed = 0f;
                _laps.PlayerCar = firstCube.Transform;
            }
            else
            {
                _laps.PlayerCar = lapLine.Transform;
            }
        });
        _host.StepFrames(1);
    }

    private GameObject Place()
    {
        var item = new GameObject("PickUp");
        item.AddComponent<DestroyOnPlayerPassBy>();
        return item;
    }

    private void At(int lap, int waypoint)
    {
        _laps.CurrentLap = lap;
        _player.SetCurrentPoint(waypoint);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(12)]
    public void On_every_lap_an_object_goes_DestroyTime_after_the_player_reaches_the_end_of_the_lap(int lap)
    {
        Build();
        At(lap, 10);
        GameObject item = Place();
        _host.StepSeconds(1.5f);
        At(lap, 91);
        _host.StepSeconds(1f);
        // The local keeps its reference throughout, so item == null can turn true only because the
        // comparison counts a destroyed object as null.
        Assert.False(item == null, $"lap {lap}: gone before the player reached index 92");
        At(lap, 92);
        // It looks twice a second: find the look that saw the end of the lap.
        DestroyOnPlayerPassBy cleaner = item.GetComponent<DestroyOnPlayerPassBy>()!;
        // 40 frames are 40 / 60 = 0.67 s, enough to include one look of the half-second cycle.
        // Stopping on the frame that sets the flag gives the 2 s wait below a known start.
        for (int i = 0; i < 40 && !cleaner.once; i++)
        {
            _host.Step();
        }

        Assert.True(cleaner.once, $"lap {lap}: the end of the lap was not seen within half a second");
        // The two steps bracket the 2 s wait: still there at 1.95 s, gone by 2.05 s.
        _host.StepSeconds(1.95f);
        Assert.False(item == null, $"lap {lap}: gone before its 2 s were up");
        _host.StepSeconds(0.1f);
        Assert.True(item == null, $"lap {lap}: still on the track after the lap's end");
        Assert.DoesNotContain(_host.Log.Tail(), l => l.Contains("Lap 8", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_the_first_lap_is_counted_nothing_is_removed()
    {
        Build();
        At(0, 10);
        GameObject item = Place();
        _host.StepSeconds(1.5f);
        At(0, 95);
        // 5 s is longer than one look plus the 2 s wait, so a removal started on lap 0 would show.
        _host.StepSeconds(5f);
        Assert.False(item == null);
    }

    [Fact]
    public void The_next_lap_s_objects_placed_near_the_end_of_a_lap_wait_for_the_end_of_the_lap_they_were_placed_for()
    {
        Build();
        // A lap's row goes out at index 94, when the player is already past index 92.
        At(2, 94);
        GameObject item = Place();
        _host.StepSeconds(6f);
        Assert.False(item == null, "an object placed for the next lap went before the player reached it");

        At(3, 5);
        _host.StepSeconds(1f);
        At(3, 92);
        // At most 0.5 s to the next look plus the 2 s wait makes 2.5 s, which leaves 0.1 s to
        // spare.
        _host.StepSeconds(2.6f);
        Assert.True(item == null, "the object outlived the end of the lap it was placed for");
    }

    [Fact]
    public void Without_the_player_s_path_follower_the_line_is_logged_and_the_object_stays()
    {
        Build(withPlayer: false);
        GameObject item = Place();
        _host.StepSeconds(3f);
        Assert.Contains("error: Gameobject with name FirstCube not found", _host.Log.Tail());
        Assert.False(item == null);
    }

    public void Dispose() => _host.Dispose();
}
