/*
 * Feeds scripted finger events to a headless host and checks which touch phase each frame shows. A
 * test queues one action per frame in _frames, Source hands the next one to the InputState when
 * the host steps, and the test then looks up finger 0. xUnit makes a new instance for each case,
 * so the host and the queue start fresh.
 */
using System.Numerics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;

namespace Furlong.Engine.Tests.Input;

/// <summary>Every press is seen as Began and every release as Ended, each in a frame of its own, however quick.</summary>
public sealed class InputStateLatchTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { ScreenWidth = 800, ScreenHeight = 600 });
    private readonly Queue<Action<InputState>> _frames = new();

    public InputStateLatchTests()
    {
        _host.InputSources.Add(new Source(this));
        _host.Scenes.LoadNow("input", _ => { });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Entry n of the feeds and of the phases belongs to frame n, and null means the finger has no
    /// touch. Events that do not fit into a frame are put off: a lift and a new press in frame 1
    /// give Ended there and Began in frame 2, though nothing is fed in that frame. In the last row
    /// the finger ends the frame down, so the lift between the presses does not show.
    /// </summary>
    public static TheoryData<string, Action<InputState>[], TouchPhase?[]> Cases => new()
    {
        {
            "down and up inside one frame",
            [i => { i.FingerDown(0, new(10, 10)); i.FingerUp(0, new(12, 10)); }, _ => { }, _ => { }],
            [TouchPhase.Began, TouchPhase.Ended, null]
        },
        {
            "lifted and pressed again inside one frame",
            [i => i.FingerDown(0, new(10, 10)), i => { i.FingerUp(0, new(10, 10)); i.FingerDown(0, new(20, 20)); }, _ => { }, i => i.FingerUp(0, new(20, 20))],
            [TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended]
        },
        {
            "lifted, pressed and lifted again inside one frame",
            [i => i.FingerDown(0, new(10, 10)), i => { i.FingerUp(0, new(10, 10)); i.FingerDown(0, new(20, 20)); i.FingerUp(0, new(20, 20)); }, _ => { }, _ => { }],
            [TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended]
        },
        {
            "up and down again inside the frame it began: still down",
            [i => { i.FingerDown(0, new(10, 10)); i.FingerUp(0, new(10, 10)); i.FingerDown(0, new(10, 10)); }, _ => { }],
            [TouchPhase.Began, TouchPhase.Stationary]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_press_and_release_gets_its_own_frame(string why, Action<InputState>[] feeds, TouchPhase?[] phases)
    {
        for (int f = 0; f < feeds.Length; f++)
        {
            // Queued just before the step, so that this step takes this action.
            _frames.Enqueue(feeds[f]);
            _host.Step();
            Assert.True(phases[f] == _host.Input.FindTouch(0)?.Phase, $"{why}, frame {f}: {_host.Input.FindTouch(0)?.Phase}");
        }
    }

    [Fact]
    public void A_quick_release_ends_where_it_was_lifted()
    {
        _frames.Enqueue(i => { i.FingerDown(0, new(10, 10)); i.FingerUp(0, new(40, 10)); });
        _host.Step();
        // The first frame still shows where the finger went down; the lift at 40 comes a frame
        // later, with the 30 units between as its delta.
        Assert.Equal(new Vector2(10, 10), _host.Input.FindTouch(0)?.Position);
        _host.Step();
        Assert.Equal(new Vector2(40, 10), _host.Input.FindTouch(0)?.Position);
        Assert.Equal(new Vector2(30, 0), _host.Input.FindTouch(0)?.DeltaPosition);
    }

    private sealed class Source(InputStateLatchTests test) : IInputSource
    {
        public void Feed(InputState input, long frame)
        {
            // An empty queue is a frame without input, as in the second step of the quick release
            // test.
            if (test._frames.TryDequeue(out Action<InputState>? feed))
            {
                feed(input);
            }
        }
    }
}
