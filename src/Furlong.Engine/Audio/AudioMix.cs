namespace Furlong.Engine.Audio;

/// <summary>What a source sounds like to the listener now: gain (0 to 1 and over for loud clips) and stereo pan (-1 left to 1 right).</summary>
public readonly record struct AudioMix(float Gain, float Pan);
