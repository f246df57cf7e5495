namespace Skyramp.Platform.Audio;

/// <summary>The synthesiser's oscillator shapes; each starts its cycle at zero or at a rising edge.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
