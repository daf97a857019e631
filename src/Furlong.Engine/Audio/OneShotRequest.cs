namespace Furlong.Engine.Audio;

/// <summary>A one-shot sound asked of a source this frame, waiting for the sound output to start it.</summary>
public readonly record struct OneShotRequest(AudioClip Clip, float VolumeScale);
