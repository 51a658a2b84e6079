using Tessera.Services;

namespace Tessera.Desktop.Audio;

/// <summary>
/// The game's sound effects, made from tones and noise: soft pops and clicks for handling the
/// pieces, chimes for cleared lines and good news, low rumbles for bombs. Every sound is a
/// short mono clip of samples between -1 and 1.
/// </summary>
public static class SoundSynth
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>Notes of the chimes, in hertz.</summary>
    const float C4 = 261.63f, E4 = 329.63f, G4 = 392f, E_FLAT4 = 311.13f, C5 = 523.25f, E5 = 659.26f, G5 = 783.99f, C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f;

    static readonly Dictionary<string, Func<float[]>> s_Recipes = new()
    {
        [SoundKeys.CLICK] = () => Tone(Clip(0.05f), 0f, 0.05f, 1400f, 1100f, 60f, 0.5f),
        [SoundKeys.CHOOSE_BLOCK] = () => Tone(Clip(0.08f), 0f, 0.08f, 520f, 820f, 40f, 0.5f),
        [SoundKeys.PLACED_BLOCK] = () => Layer(Tone(Clip(0.12f), 0f, 0.12f, 190f, 140f, 35f, 0.7f), Noise(0f, 0.03f, 90f, 0.25f, 0.5f)),
        [SoundKeys.PLACED_FAILED] = () => Layer(Tone(Clip(0.22f), 0f, 0.1f, 420f, 330f, 20f, 0.4f), Tone(Clip(0.22f), 0.1f, 0.12f, 330f, 250f, 20f, 0.4f)),
        [SoundKeys.BREAK_LINES] = () => Layer(Chime(0.06f, 0.25f, C6, E6, G6), Noise(0f, 0.3f, 12f, 0.12f, 0.05f)),
        [SoundKeys.BREAK_ICE] = () => Layer(Noise(0f, 0.25f, 18f, 0.35f, 0.02f), Tone(Clip(0.25f), 0.02f, 0.2f, 2600f, 2300f, 25f, 0.2f)),
        [SoundKeys.ICE_BOMB] = () => Layer(Noise(0f, 0.5f, 7f, 0.6f, 0.85f), Tone(Clip(0.5f), 0f, 0.5f, 90f, 45f, 7f, 0.6f)),
        [SoundKeys.EXPLODE_BOOSTER_BOMB] = () => Layer(Noise(0f, 0.7f, 5f, 0.7f, 0.9f), Tone(Clip(0.7f), 0f, 0.7f, 80f, 35f, 5f, 0.7f)),
        [SoundKeys.START_LEVEL] = () => Chime(0.12f, 0.35f, G5, C6),
        [SoundKeys.WIN] = () => Chime(0.11f, 0.4f, C5, E5, G5, C6),
        [SoundKeys.LOSE] = () => Chime(0.22f, 0.45f, G4, E_FLAT4, C4),
        [SoundKeys.HIGHSCORE] = () => Chime(0.07f, 0.35f, C6, E6, G6, C6 * 2f, G6),
        [SoundKeys.SPIN] = () => Tone(Clip(0.03f), 0f, 0.03f, 1700f, 1700f, 120f, 0.35f),
        [SoundKeys.REPLAY] = () => Noise(0f, 0.3f, 6f, 0.35f, 0.6f, sweep: true),
    };

    public static IReadOnlyCollection<string> Keys => s_Recipes.Keys;

    /// <summary>The samples of a sound, or null for a key without a recipe.</summary>
    public static float[] Render(string key)
    {
        if (key == null || !s_Recipes.TryGetValue(key, out var recipe)) return null;
        var samples = recipe();
        // Layers and ringing notes may add up past full scale; clip rather than wrap.
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }

    static float[] Clip(float seconds) => new float[(int)(seconds * SAMPLE_RATE)];

    /// <summary>
    /// Adds a sine tone (with a touch of its octave for warmth) gliding from one pitch to
    /// another, with a quick attack and an exponential decay at <paramref name="decay"/> per second.
    /// </summary>
    static float[] Tone(float[] into, float start, float length, float fromHz, float toHz, float decay, float gain)
    {
        int first = (int)(start * SAMPLE_RATE), count = (int)(length * SAMPLE_RATE);
        double phase = 0;
        for (int i = 0; i < count && first + i < into.Length; i++)
        {
            float t = i / (float)SAMPLE_RATE;
            float hz = fromHz + (toHz - fromHz) * i / count;
            phase += 2 * Math.PI * hz / SAMPLE_RATE;
            float envelope = Math.Min(1f, t / 0.004f) * MathF.Exp(-decay * t) * Release(count - i);
            into[first + i] += gain * envelope * (float)(Math.Sin(phase) * 0.85 + Math.Sin(2 * phase) * 0.15);
        }
        return into;
    }

    /// <summary>Notes one after another, each ringing on under the next.</summary>
    static float[] Chime(float step, float ring, params float[] notes)
    {
        var clip = Clip(step * (notes.Length - 1) + ring);
        for (int i = 0; i < notes.Length; i++) Tone(clip, i * step, ring, notes[i], notes[i], 9f, 0.32f);
        return clip;
    }

    /// <summary>
    /// A burst of noise, smoothed by a one-pole filter (<paramref name="smoothing"/> near 1 keeps
    /// only the rumble); a sweep opens the filter over the sound, like a whoosh.
    /// </summary>
    static float[] Noise(float start, float length, float decay, float gain, float smoothing, bool sweep = false)
    {
        var clip = Clip(start + length);
        var random = new Random(7);
        float low = 0f;
        int first = (int)(start * SAMPLE_RATE);
        for (int i = first; i < clip.Length; i++)
        {
            float t = (i - first) / (float)SAMPLE_RATE;
            float k = sweep ? smoothing * (1f - t / length) + 0.05f : smoothing;
            low = low * k + ((float)random.NextDouble() * 2f - 1f) * (1f - k);
            float envelope = Math.Min(1f, t / 0.005f) * MathF.Exp(-decay * t) * Release(clip.Length - i);
            clip[i] = gain * envelope * low * (1f + 2f * k);
        }
        return clip;
    }

    /// <summary>The last five milliseconds of a sound fade to nothing, so its end never clicks.</summary>
    static float Release(int samplesLeft) => Math.Min(1f, samplesLeft / (0.005f * SAMPLE_RATE));

    /// <summary>Two sounds played together.</summary>
    static float[] Layer(float[] a, float[] b)
    {
        var mix = new float[Math.Max(a.Length, b.Length)];
        for (int i = 0; i < mix.Length; i++) mix[i] = (i < a.Length ? a[i] : 0f) + (i < b.Length ? b[i] : 0f);
        return mix;
    }
}
