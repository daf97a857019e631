using Furlong.Engine.Input;

namespace Furlong.Game.Replays;

/// <summary>One frame of an input tape: its number from the race's first frame, its input, and the buttons clicked by name in it.</summary>
public sealed record TapeEntry(long Frame, InputFrame Input, IReadOnlyList<string> Clicks);
