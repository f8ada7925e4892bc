namespace Runway.Engine;

/// <summary>The basic oscillator shapes of <see cref="Synth"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
