using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>
/// One driving track written as a few sixteen-step patterns. Drum rows mark hits with 'x'. The
/// bass row's digits are scale steps above the bar's chord root and the lead row's are scale
/// steps above the key's root, sounding until the next digit; '.' holds or rests. The lead row
/// may span several bars and repeats.
/// </summary>
public sealed record TrackScore(
    float Bpm,
    float RootHz,
    int[] Scale,
    int[] Chords,
    int Bars,
    string Kick,
    string Snare,
    string Hat,
    string Bass,
    Waveform BassWave,
    string Lead,
    Waveform LeadWave,
    Waveform PadWave,
    float LeadCutoffHz);
