using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Audio;

/// <summary>A fresh engine and a clean audio system for every test, and ways to hear what plays.</summary>
public abstract class AudioTest : IDisposable
{
    protected AudioTest()
    {
        AudioSystem.Reset();
        Engine = new Engine();
    }

    protected Engine Engine { get; }

    public void Dispose()
    {
        AudioSystem.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>A source on its own object, playing <paramref name="clip"/> from the moment it is made.</summary>
    protected AudioSource Source(AudioClip? clip, Action<AudioSource>? setup = null, string name = "speaker")
    {
        var source = new AudioSource { Clip = clip };
        setup?.Invoke(source);
        return new SceneObject(name, Engine).AddBehaviour(source);
    }

    protected AudioListener Listener(float yawDegrees = 0f)
    {
        var ear = new SceneObject("ear", Engine);
        ear.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, yawDegrees, 0f);
        return ear.AddBehaviour<AudioListener>();
    }

    /// <summary>The next <paramref name="frames"/> stereo frames of the mix.</summary>
    protected static float[] Mix(int frames)
    {
        var block = new float[frames * 2];
        AudioSystem.Mixer.Mix(block);
        return block;
    }

    protected static float[] Channel(float[] stereo, int channel) =>
        Enumerable.Range(0, stereo.Length / 2).Select(f => stereo[(2 * f) + channel]).ToArray();

    protected static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    protected static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>Frame by frame, the first less the second, over the shorter of the two.</summary>
    protected static float[] Subtract(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var difference = new float[Math.Min(a.Length, b.Length)];
        for (var i = 0; i < difference.Length; i++)
        {
            difference[i] = a[i] - b[i];
        }

        return difference;
    }

    /// <summary>Sign changes, counting a run of zeros as no crossing.</summary>
    protected static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        var previous = 0f;
        foreach (var s in samples)
        {
            if (s != 0f)
            {
                if (previous != 0f && (s > 0f) != (previous > 0f))
                {
                    count++;
                }

                previous = s;
            }
        }

        return count;
    }
}
