using Furlong.Engine.Input;

namespace Furlong.Game.Replays;

/// <summary>
/// A race's input as the replay keeps it: each entry a frame number (from 1, the race's first frame),
/// that frame's whole input and the buttons a script or the autopilot clicked by name in it, only for
/// frames that were not what an idle frame after the last one would hold. Written as the race runs
/// without garbage; read back all at once.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "A writer over a memory stream holds nothing but the array the collector takes back.")]
public sealed class InputTape
{
    private readonly MemoryStream _buffer;
    private readonly BinaryWriter _writer;
    private readonly InputFrame _expected = new();
    private readonly InputFrame _frame = new();
    private readonly InputState _scratch = new();
    private readonly List<string> _clicks = new(4);
    private long _frames;

    public InputTape(int capacity = 64 * 1024)
    {
        _buffer = new MemoryStream(capacity);
        _writer = new BinaryWriter(_buffer);
    }

    public long Frames => _frames;

    /// <summary>A button clicked by name during the coming frame's input.</summary>
    public void Click(string name) => _clicks.Add(name);

    /// <summary>Takes the input of the next frame.</summary>
    public void Record(InputState input)
    {
        _frames++;
        _frame.CopyFrom(input);
        if (_frames == 1 || _clicks.Count > 0 || !_frame.Equals(_expected))
        {
            _writer.Write((int)_frames);
            _frame.Write(_writer);
            _writer.Write((byte)_clicks.Count);
            foreach (string click in _clicks)
            {
                _writer.Write(click);
            }
        }

        _clicks.Clear();
        _expected.CopyFrom(_frame);
        _expected.AdvanceOneFrame(_scratch);
    }

    public byte[] ToArray()
    {
        _writer.Flush();
        return _buffer.ToArray();
    }

    /// <summary>The entries of a tape, in order; a tape that makes no sense throws <see cref="InvalidDataException"/>.</summary>
    public static List<TapeEntry> Read(byte[] tape)
    {
        ArgumentNullException.ThrowIfNull(tape);
        var entries = new List<TapeEntry>();
        using var reader = new BinaryReader(new MemoryStream(tape, writable: false));
        long last = 0;
        try
        {
            while (reader.BaseStream.Position < reader.BaseStream.Length)
            {
                long frame = reader.ReadInt32();
                if (frame <= last)
                {
                    throw new InvalidDataException($"frame {frame} comes after frame {last}");
                }

                var input = new InputFrame();
                input.Read(reader);
                int clicks = reader.ReadByte();
                string[] names = clicks == 0 ? [] : new string[clicks];
                for (int i = 0; i < clicks; i++)
                {
                    names[i] = reader.ReadString();
                }

                entries.Add(new TapeEntry(frame, input, names));
                last = frame;
            }
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("the input stops in the middle of a frame", e);
        }

        return entries;
    }
}
