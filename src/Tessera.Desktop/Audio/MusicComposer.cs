namespace Tessera.Desktop.Audio;

/// <summary>
/// The background music, composed as it plays from the same kind of tones as the effects: a
/// soft pad on a chord a bar, a plucked bass and a quiet melody of chord tones, at a slow
/// tempo. The music is a round of eight-bar phrases, each its own chord progression and
/// melody; the round is long enough (some four minutes) that it is not heard to repeat within
/// a game, and it never plays one phrase twice in a row, not even where the round begins
/// again. The samples are the same on every run.
/// </summary>
public sealed class MusicComposer
{
    public const int SAMPLE_RATE = SoundSynth.SAMPLE_RATE;
    public const float BEATS_PER_MINUTE = 84f;
    public const int BEATS_PER_BAR = 4;
    public const int BARS_PER_PHRASE = 8;
    const float GAIN = 0.55f;

    /// <summary>Chords as semitones above C4: I, ii, iii, IV, V, vi.</summary>
    static readonly int[][] s_Chords =
    {
        new[] { 0, 4, 7 }, new[] { 2, 5, 9 }, new[] { 4, 7, 11 }, new[] { 5, 9, 12 }, new[] { 7, 11, 14 }, new[] { -3, 0, 4 },
    };

    const int I = 0, II = 1, III = 2, IV = 3, V = 4, VI = 5;

    /// <summary>The phrases' progressions, a chord a bar.</summary>
    public static readonly int[][] PHRASES =
    {
        new[] { I, VI, IV, V, I, VI, IV, V },
        new[] { VI, IV, I, V, VI, IV, I, V },
        new[] { I, III, IV, I, II, V, I, I },
        new[] { IV, V, III, VI, II, V, I, I },
        new[] { I, V, VI, III, IV, I, IV, V },
        new[] { VI, II, V, I, VI, II, V, V },
        new[] { I, IV, VI, V, I, IV, V, I },
        new[] { II, V, I, VI, II, V, III, VI },
    };

    /// <summary>The round of phrases: no phrase follows itself, nor does the last lead into its own kind at the start.</summary>
    public static readonly int[] ROUND = { 0, 1, 2, 3, 0, 4, 5, 6, 7, 5, 2, 6 };

    /// <summary>Each bar's eight eighth notes: an index into the chord's tones an octave up, or -1 for a rest; one pattern set per phrase.</summary>
    readonly int[][][] m_Melodies;

    long m_Position;

    public MusicComposer()
    {
        m_Melodies = new int[PHRASES.Length][][];
        for (int p = 0; p < PHRASES.Length; p++)
        {
            // A phrase's melody comes from a generator of its own number, so every run sings the same.
            var random = new Random(1000 + p);
            m_Melodies[p] = new int[BARS_PER_PHRASE][];
            for (int bar = 0; bar < BARS_PER_PHRASE; bar++)
            {
                var notes = new int[8];
                for (int n = 0; n < notes.Length; n++) notes[n] = random.Next(100) < (n % 2 == 0 ? 70 : 35) ? random.Next(4) : -1;
                // The last bar of a phrase rests on its chord's root.
                if (bar == BARS_PER_PHRASE - 1) notes = new[] { random.Next(3), -1, random.Next(3), -1, 0, -1, -1, -1 };
                m_Melodies[p][bar] = notes;
            }
        }
    }

    public static double SecondsPerBar => 60.0 / BEATS_PER_MINUTE * BEATS_PER_BAR;
    public static long SamplesPerBar => (long)Math.Round(SecondsPerBar * SAMPLE_RATE);
    public static long SamplesPerPhrase => SamplesPerBar * BARS_PER_PHRASE;

    /// <summary>How long the music plays before it repeats.</summary>
    public static double RoundSeconds => SamplesPerPhrase * (double)ROUND.Length / SAMPLE_RATE;

    /// <summary>The sample the next <see cref="Fill"/> begins at.</summary>
    public long position
    {
        get => m_Position;
        set => m_Position = Math.Max(0, value);
    }

    /// <summary>The next samples of the music, from -1 to 1.</summary>
    public void Fill(Span<float> into)
    {
        for (int i = 0; i < into.Length; i++) into[i] = Sample(m_Position++);
    }

    /// <summary>The sample at a position of the music (the round repeats).</summary>
    public float Sample(long position)
    {
        long inRound = position % (SamplesPerPhrase * ROUND.Length);
        int phrase = ROUND[inRound / SamplesPerPhrase];
        long inPhrase = inRound % SamplesPerPhrase;
        int bar = (int)(inPhrase / SamplesPerBar);
        double t = (inPhrase % SamplesPerBar) / (double)SAMPLE_RATE;
        var chord = s_Chords[PHRASES[phrase][bar]];
        double barLength = SecondsPerBar;

        // The pad swells in over the bar's first half second and lets go over its last.
        double pad = 0;
        double swell = Math.Min(1, t / 0.5) * Math.Min(1, (barLength - t) / 0.6);
        foreach (int semitone in chord)
        {
            double hz = Hz(semitone);
            pad += Math.Sin(2 * Math.PI * hz * t) * 0.7 + Math.Sin(2 * Math.PI * hz * 2.002 * t) * 0.12;
        }
        pad *= 0.07 * swell;

        // The bass plucks the root an octave down on the bar's first and third beats.
        double beat = barLength / BEATS_PER_BAR;
        double sinceBass = t % (beat * 2);
        double bassHz = Hz(chord[0] - 12);
        double bass = Math.Sin(2 * Math.PI * bassHz * sinceBass) * Math.Exp(-2.2 * sinceBass) * Math.Min(1, sinceBass / 0.01)
            * Math.Min(1, (beat * 2 - sinceBass) / 0.01) * 0.16;

        // The melody: eighth notes of the chord's tones an octave up, each a soft bell that rings under the next.
        double eighth = beat / 2;
        int slot = Math.Min(7, (int)(t / eighth));
        double melody = 0;
        for (int back = 0; back <= 1; back++)
        {
            int s = slot - back;
            if (s < 0) break;
            int tone = m_Melodies[phrase][bar][s];
            if (tone < 0) continue;
            double since = t - s * eighth;
            int semitone = (tone < chord.Length ? chord[tone] : chord[0] + 12) + 12;
            double hz = Hz(semitone);
            melody += (Math.Sin(2 * Math.PI * hz * since) + 0.2 * Math.Sin(4 * Math.PI * hz * since))
                * Math.Exp(-3.5 * since) * Math.Min(1, since / 0.006) * 0.09;
        }
        // The end of a bar is quiet enough for the next to begin without a click.
        double edge = Math.Min(1, (barLength - t) / 0.01);
        return (float)(GAIN * (pad + bass * edge + melody * edge));
    }

    // The notes the music uses lie between two octaves below C4 and three above it.
    const int LOWEST_SEMITONE = -24;
    static readonly double[] s_Hz = Enumerable.Range(LOWEST_SEMITONE, 64).Select(n => 261.63 * Math.Pow(2, n / 12.0)).ToArray();

    static double Hz(int semitonesAboveC4) => s_Hz[semitonesAboveC4 - LOWEST_SEMITONE];
}
