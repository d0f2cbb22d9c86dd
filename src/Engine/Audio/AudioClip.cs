namespace Engine;

/// <summary>
/// A sound held in memory: mono samples in -1 … 1 at <see cref="SampleRate"/>. Clips are made once (loaded or
/// synthesised) and shared; the device uploads each the first time it plays it.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A clip of mono samples (-1 … 1) at <paramref name="sampleRate"/> per second.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The name the clip is found and logged by.</summary>
    public string Name { get; }

    /// <summary>The mono samples, -1 … 1.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
