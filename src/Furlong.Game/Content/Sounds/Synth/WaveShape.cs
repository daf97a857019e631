/*
 * Names four oscillator shapes, three matching same-named methods in Wave.
 */
namespace Furlong.Game.Content.Sounds.Synth;

public enum WaveShape
{
    Sine,
    Triangle,
    Saw,
    Square,
}
