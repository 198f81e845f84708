/*
 * Builds the boss track by layering parts onto one Song and returning what Finish makes of it. The
 * bar loop lays down bass, pad and stabs from that bar's chord, then the lead melody and the drum
 * patterns are added across the whole piece. Positions are counted in steps, sixteen to a bar, so
 * the chord list, melody and patterns must all keep to that grid.
 */
namespace Vinebound.ContentGen.Music;

/// <summary>boss.wav: tense E minor with a chromatic sixteenth ostinato, war drums and a dark pad. 126 BPM, 16 bars.</summary>
public static class BossTheme
{
    private const int Bpm = 126, Bars = 16;

    /// <summary>
    /// One chord per bar, indexed by bar number, so at least Bars entries are needed.
    /// </summary>
    private static readonly Chord[] Chords = Chord.Progression("Em Em F F Em Em B B C C B B Em F Em B");

    /// <summary>
    /// The lengths in each bar add up to 16 steps; a wrong sum would shift later notes against the
    /// chords.
    /// </summary>
    private const string Lead =
        "-:16 | -:8 B4:2 C5:2 B4:2 A4:2 | C5:4 B4:2 A4:2 B4:8 | C5:4 D5:2 C5:2 B4:4 A4:4 | " +
        "E5:6 F5:2 E5:4 D5:2 B4:2 | G4:4 A4:4 B4:8 | D#5:4 F#5:4 A5:4 G5:2 F#5:2 | F#5:8 D#5:8 | " +
        "E5:4 G5:4 C6:4 B5:2 A5:2 | G5:8 E5:8 | F#5:4 A5:4 B5:4 A5:2 G5:2 | F#5:8 D#5:4 F#5:4 | " +
        "E5:2 E5:2 G5:2 E5:2 B5:4 A5:2 G5:2 | F5:4 E5:2 F5:2 A5:4 G5:2 F5:2 | E5:6 D5:2 B4:4 G4:4 | F#4:4 A4:4 B4:4 D#5:4";

    public static Audio.AudioClip Render()
    {
        var song = new Song(Bpm, Bars);
        var pad = Instruments.Pad(900);
        for (int bar = 0; bar < Bars; bar++)
        {
            Chord c = Chords[bar];
            int at = bar * 16;

            // Restless ostinato: root pulses broken by a semitone and a minor third.
            int[] ostinato = [0, 0, 12, 0, 1, 0, 3, 0, 0, 0, 12, 0, 1, 0, 6, 3];
            for (int i = 0; i < 16; i++)
            {
                // Offsets are semitones above the root an octave down, so 12 lands on the chord
                // root itself.
                song.Add(at + i, Instruments.Bass(c.Root - 12 + ostinato[i], song.StepSeconds * 0.8), 0.4);
            }

            // Fifteen of the bar's sixteen steps, so the held length ends before the next chord
            // enters.
            song.Add(at, pad(c.Root, song.StepSeconds * 15), 0.12);
            song.Add(at, pad(c.Fifth, song.StepSeconds * 15), 0.1);
            song.Add(at, pad(c.Third + 12, song.StepSeconds * 15), 0.07);

            // Off-beat stabs every other bar keep the pressure up.
            if (bar % 2 == 1)
            {
                foreach (int step in new[] { 3, 6, 11 })
                {
                    song.Add(at + step, Instruments.Lead(0.5, 0)(c.Root + 12, song.StepSeconds * 0.9), 0.1);
                    // Six semitones above the other stab note, forming a tritone.
                    song.Add(at + step, Instruments.Lead(0.5, 0)(c.Root + 18, song.StepSeconds * 0.9), 0.07);
                }
            }
        }

        song.Play(Lead, 0, Instruments.Lead(0.33, 0.012), 0.28);
        song.Play(Lead, 0, Instruments.Lead(0.5, 0.004), 0.1, -12);

        int[] bars = Enumerable.Range(0, Bars).ToArray();
        // Bars 3, 7, 11 and 15 close each four-bar phrase with a busier snare; grooves takes the
        // rest, so the two snare patterns never share a bar.
        int[] rolls = bars.Where(b => b % 4 == 3).ToArray();
        int[] grooves = bars.Where(b => b % 4 != 3).ToArray();
        song.Beat("o.x. x.x. o.x. x.x.", bars, Drums.Kick, 0.6);
        song.Beat(".... x... .... x...", grooves, Drums.Snare, 0.45);
        song.Beat(".... x... x.xx xxxx", rolls, Drums.Snare, 0.38);
        song.Beat("x... ..x. ..x. x...", bars, Drums.Tom(82), 0.45);
        song.Beat("xxxx xxxx xxxx xxxx", bars, Drums.HatClosed, 0.2);
        return song.Finish();
    }
}
