/*
 * Drives a headless game host twice for the same number of frames, first from a scripted set of
 * gestures and then from the tape written in that run. Run builds a new host each time and puts a
 * Capture behind the input source, which copies the frame's input and, in the first run only, also
 * records it. The two lists of copies must then agree frame by frame.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Game.Replays;

namespace Furlong.Game.Tests.Replays;

/// <summary>An input tape puts back every frame's input exactly, idle frames included, keeping only frames that differ.</summary>
public sealed class InputTapeTests
{
    private const string Script = """
        2 swipe left
        9 push down
        30 push up
        31 tap 640 360
        40 key Escape
        41 swipe up
        60 tap 10 20
        """;

    [Fact]
    public void Every_frame_comes_back_as_it_was_and_idle_frames_are_not_kept()
    {
        const int frames = 90;
        var tape = new InputTape();
        List<InputFrame> recorded = Run(frames, new GestureSynthesizer(new Engine.Logging.LogBuffer(), GestureScript.Parse(Script)), tape);
        byte[] bytes = tape.ToArray();
        List<TapeEntry> entries = InputTape.Read(bytes);

        List<InputFrame> replayed = Run(frames, new ReplayFeed(entries, null) { Armed = true }, null);

        for (int i = 0; i < frames; i++)
        {
            Assert.True(recorded[i].Equals(replayed[i]), $"frame {i + 1} came back different");
        }

        // Ninety frames may leave at most 45 entries, which shows that idle frames were dropped.
        Assert.InRange(entries.Count, 8, frames / 2);
        // The first gesture comes at frame 2, yet the tape must open with frame 1.
        Assert.Equal(1, entries[0].Frame);
    }

    private static List<InputFrame> Run(int frames, IInputSource source, InputTape? tape)
    {
        using var host = new GameHost();
        host.Scenes.LoadNow("Empty", static _ => { });
        var seen = new Capture(tape);
        host.InputSources.Add(source);
        // Added after the source, so that it sees the input the source has already fed for this
        // frame.
        host.InputSources.Add(seen);
        host.StepFrames(frames);
        return seen.Frames;
    }

    private sealed class Capture(InputTape? tape) : IInputSource
    {
        public List<InputFrame> Frames { get; } = [];

        public void Feed(InputState input, long frame)
        {
            var copy = new InputFrame();
            copy.CopyFrom(input);
            Frames.Add(copy);
            tape?.Record(input);
        }
    }
}
