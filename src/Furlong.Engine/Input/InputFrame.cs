using System.Numerics;

namespace Furlong.Engine.Input;

/// <summary>
/// Everything the input model holds for one logic frame, copied out of an <see cref="InputState"/>
/// and put back into one exactly: the touches with their phases and movement, the keys pressed and
/// held, the screen size, the focus, the pointer and the device last used. A race's input frame by
/// frame, put back frame by frame, makes the game read what it read the first time.
/// </summary>
public sealed class InputFrame : IEquatable<InputFrame>
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Touch[] _touches = new Touch[InputState.MaxTouches];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysHeld = new bool[KeyCount];

    public int TouchCount { get; private set; }

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    public bool HasFocus { get; private set; } = true;

    public bool? FocusChange { get; private set; }

    public InputDevice LastDevice { get; private set; }

    public int GamepadCount { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public Touch GetTouch(int index) => _touches[index];

    public bool KeyDown(Key key) => _keysDown[(int)key];

    public void CopyFrom(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        TouchCount = input.TouchCount;
        for (int i = 0; i < TouchCount; i++)
        {
            _touches[i] = input.GetTouch(i);
        }

        input.CopyKeys(_keysDown, _keysHeld);
        ScreenWidth = input.ScreenWidth;
        ScreenHeight = input.ScreenHeight;
        HasFocus = input.HasFocus;
        FocusChange = input.FocusChange;
        LastDevice = input.LastDevice;
        GamepadCount = input.GamepadCount;
        PointerPosition = input.PointerPosition;
    }

    public void CopyFrom(InputFrame other)
    {
        ArgumentNullException.ThrowIfNull(other);
        TouchCount = other.TouchCount;
        Array.Copy(other._touches, _touches, TouchCount);
        Array.Copy(other._keysDown, _keysDown, KeyCount);
        Array.Copy(other._keysHeld, _keysHeld, KeyCount);
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
        HasFocus = other.HasFocus;
        FocusChange = other.FocusChange;
        LastDevice = other.LastDevice;
        GamepadCount = other.GamepadCount;
        PointerPosition = other.PointerPosition;
    }

    /// <summary>Makes <paramref name="input"/> hold exactly this frame, whatever it held before.</summary>
    public void ApplyTo(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.Restore(_touches, TouchCount, _keysDown, _keysHeld, FocusChange);
        input.SetScreenSize(ScreenWidth, ScreenHeight);
        input.RestoreFocus(HasFocus);
        // A pad count of 0 moves the device off the pad; the device is put back after it.
        input.SetGamepadCount(GamepadCount);
        input.NoteDevice(LastDevice);
        input.SetPointer(PointerPosition);
    }

    /// <summary>
    /// Becomes what the input model holds at the start of the next frame before any source feeds
    /// it (ended touches gone, the rest still, no key pressed): a frame a recording need not keep.
    /// </summary>
    public void AdvanceOneFrame(InputState scratch)
    {
        ArgumentNullException.ThrowIfNull(scratch);
        ApplyTo(scratch);
        scratch.BeginFrame();
        CopyFrom(scratch);
    }

    public void Write(BinaryWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Write((byte)TouchCount);
        for (int i = 0; i < TouchCount; i++)
        {
            Touch t = _touches[i];
            writer.Write(t.FingerId);
            writer.Write(t.Position.X);
            writer.Write(t.Position.Y);
            writer.Write(t.DeltaPosition.X);
            writer.Write(t.DeltaPosition.Y);
            writer.Write((byte)t.Phase);
        }

        WriteKeys(writer, _keysDown);
        WriteKeys(writer, _keysHeld);
        writer.Write((short)ScreenWidth);
        writer.Write((short)ScreenHeight);
        writer.Write((byte)((HasFocus ? 1 : 0) | (FocusChange switch { true => 2, false => 4, null => 0 })));
        writer.Write((byte)LastDevice);
        writer.Write((byte)GamepadCount);
        writer.Write(PointerPosition.X);
        writer.Write(PointerPosition.Y);
    }

    /// <summary>Reads a frame written by <see cref="Write"/>; a frame that makes no sense throws <see cref="InvalidDataException"/>.</summary>
    public void Read(BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        int count = reader.ReadByte();
        if (count > InputState.MaxTouches)
        {
            throw new InvalidDataException($"a frame holds {count} touches, more than {InputState.MaxTouches}");
        }

        TouchCount = count;
        for (int i = 0; i < count; i++)
        {
            int finger = reader.ReadInt32();
            var position = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var delta = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            byte phase = reader.ReadByte();
            if (!Enum.IsDefined((TouchPhase)phase))
            {
                throw new InvalidDataException($"a touch has no phase {phase}");
            }

            _touches[i] = new Touch(finger, position, delta, (TouchPhase)phase);
        }

        ReadKeys(reader, _keysDown);
        ReadKeys(reader, _keysHeld);
        ScreenWidth = Math.Max(1, (int)reader.ReadInt16());
        ScreenHeight = Math.Max(1, (int)reader.ReadInt16());
        byte focus = reader.ReadByte();
        HasFocus = (focus & 1) != 0;
        FocusChange = (focus & 2) != 0 ? true : (focus & 4) != 0 ? false : null;
        byte device = reader.ReadByte();
        LastDevice = Enum.IsDefined((InputDevice)device) ? (InputDevice)device : throw new InvalidDataException($"no input device {device}");
        GamepadCount = reader.ReadByte();
        PointerPosition = new Vector2(reader.ReadSingle(), reader.ReadSingle());
    }

    public bool Equals(InputFrame? other)
    {
        if (other is null || other.TouchCount != TouchCount || other.ScreenWidth != ScreenWidth || other.ScreenHeight != ScreenHeight
            || other.HasFocus != HasFocus || other.FocusChange != FocusChange || other.LastDevice != LastDevice
            || other.GamepadCount != GamepadCount || other.PointerPosition != PointerPosition)
        {
            return false;
        }

        for (int i = 0; i < TouchCount; i++)
        {
            if (_touches[i] != other._touches[i])
            {
                return false;
            }
        }

        return _keysDown.AsSpan().SequenceEqual(other._keysDown) && _keysHeld.AsSpan().SequenceEqual(other._keysHeld);
    }

    public override bool Equals(object? obj) => Equals(obj as InputFrame);

    public override int GetHashCode() => HashCode.Combine(TouchCount, PointerPosition, ScreenWidth, ScreenHeight);

    // Keys as the list of those set: most frames set none.
    private static void WriteKeys(BinaryWriter writer, bool[] keys)
    {
        int set = 0;
        foreach (bool k in keys)
        {
            set += k ? 1 : 0;
        }

        writer.Write((byte)set);
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i])
            {
                writer.Write((byte)i);
            }
        }
    }

    private static void ReadKeys(BinaryReader reader, bool[] keys)
    {
        Array.Clear(keys);
        int set = reader.ReadByte();
        for (int n = 0; n < set; n++)
        {
            int key = reader.ReadByte();
            if (key >= keys.Length)
            {
                throw new InvalidDataException($"no key number {key}");
            }

            keys[key] = true;
        }
    }
}
