/*
 * Renders a looping track by mixing notes into one Song on a grid of sixteen steps per bar. Bass
 * and arpeggio are built bar by bar from the chords, then the melody and drum patterns are laid
 * over the whole loop. Finish comes last because it scales by the peak of everything mixed so far.
 * LevelTwoTheme reads the same progression and melody, so editing either changes both tracks.
 */
namespace Vinebound.ContentGen.Music;

/// <summary>level1.wav: upbeat adventure chiptune in A minor with a full kit. 150 BPM, 16 bars.</summary>
public static class LevelOneTheme
{
    /// <summary>
    /// Song throws unless the tempo divides 22050 * 15 evenly; 150 gives 2205 samples per step.
    /// </summary>
    private const int Bpm = 150, Bars = 16;

    /// <summary>Shared with the second level's variation, which transposes and re-voices it.</summary>
    public const string Progression = "Am F C G Am F G E F G Em Am F G E E";

    /// <summary>
    /// The parser skips the bar marks, so only the lengths keep time: each bar must total 16 steps
    /// or all later notes shift against the chords.
    /// </summary>
    public const string Melody =
        "A4:2 C5:2 E5:4 D5:2 C5:2 B4:2 C5:2 | A4:4 F4:2 A4:2 C5:6 -:2 | G4:2 C5:2 E5:4 G5:2 E5:2 D5:2 C5:2 | D5:6 B4:2 G4:4 -:4 | " +
        "A4:2 C5:2 E5:4 A5:4 G5:2 E5:2 | F5:4 E5:2 D5:2 C5:4 A4:4 | B4:2 D5:2 G5:4 F5:2 E5:2 D5:2 B4:2 | E5:8 G#4:4 B4:4 | " +
        "C5:3 C5:1 C5:2 D5:2 E5:4 F5:4 | D5:3 D5:1 D5:2 E5:2 F5:4 G5:4 | E5:2 G5:2 B5:4 A5:2 G5:2 E5:2 G5:2 | A5:8 E5:4 C5:4 | " +
        "F5:2 E5:2 F5:2 A5:2 G5:4 F5:4 | E5:2 D5:2 E5:2 G5:2 F5:4 D5:4 | E5:4 B4:4 G#4:4 B4:4 | E5:6 D5:2 C5:2 B4:2 G#4:4";

    public static Audio.AudioClip Render()
    {
        var song = new Song(Bpm, Bars);
        Chord[] chords = Chord.Progression(Progression);
        for (int bar = 0; bar < Bars; bar++)
        {
            Chord c = chords[bar];
            int at = bar * 16;

            // Driving octave bass in eighths, stepping to the fifth before the next bar.
            int[] bass = [c.Root - 12, c.Root, c.Root - 12, c.Root, c.Root - 12, c.Root, c.Fifth - 12, c.Root];
            for (int i = 0; i < bass.Length; i++)
            {
                song.Add(at + (i * 2), Instruments.Bass(bass[i], song.StepSeconds * 1.6), 0.42);
            }

            // Quiet sixteenth arpeggio for sparkle.
            int[] arp = c.Arpeggio(2);
            // Four chord tones repeat each beat; Am (root 57) gives 81, 84, 88, 93.
            for (int i = 0; i < 16; i++)
            {
                song.Add(at + i, Instruments.Lead(0.125, 0)(arp[i % 4], song.StepSeconds * 0.7), 0.07);
            }
        }

        song.Play(Melody, 0, Instruments.Lead(0.25), 0.3);
        song.Play(Melody, 0, Instruments.Lead(0.5, 0.004), 0.08, -12);

        int[] bars = Enumerable.Range(0, Bars).ToArray();
        // Grooves and fills split the bars, so the two snare patterns never overlap; fills land on
        // bars 7 and 15, counted from zero.
        int[] grooves = bars.Where(b => b % 8 != 7).ToArray();
        int[] fills = bars.Where(b => b % 8 == 7).ToArray();
        song.Beat("o... ..x. x... ..x.", bars, Drums.Kick, 0.75);
        song.Beat(".... x... .... x...", grooves, Drums.Snare, 0.5);
        song.Beat(".... x... x.x. xxxx", fills, Drums.Snare, 0.42);
        song.Beat("..x. ..x. ..x. ..x.", bars, Drums.HatClosed, 0.35);
        song.Beat(".... .... .... ..x.", grooves, Drums.HatOpen, 0.25);
        song.Beat(".... .... x... x...", fills, Drums.Tom(110), 0.5);
        return song.Finish();
    }
}
