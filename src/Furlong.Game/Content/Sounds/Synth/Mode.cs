namespace Furlong.Game.Content.Sounds.Synth;

/// <summary>One ringing partial of a struck object: frequency in Hz, starting level, and decay time constant in seconds.</summary>
public readonly record struct Mode(float Frequency, float Amplitude, float Decay);
