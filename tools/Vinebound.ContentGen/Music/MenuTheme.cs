/*
 * Renders a looping track by mixing a chord-driven marimba roll and bass into a Song bar by bar,
 * then adding the melody and percussion across all bars. Chords is indexed by bar, so it needs at
 * least as many entries as Bars. Finish normalises the complete mix and therefore runs last.
 */
namespace Vinebound.ContentGen.Music;

/// <summary>menu.wav: a calm D-major marimba theme over soft bass, shaker and hand drums. 75 BPM, 8 bars.</summary>
public static class MenuTheme
{
    private const int Bpm = 75, Bars = 8;

    private static readonly Chord[] Chords = Chord.Progression("D Bm G A D Bm Em A");

    private const string Melody =
        "F#5:4 A5:4 -:2 F#5:2 E5:2 D5:2 | D5:6 B4:2 -:4 F#5:4 | G5:4 F#5:2 E5:2 D5:4 B4:4 | C#5:6 E5:2 A4:8 | " +
        "F#5:4 A5:4 B5:2 A5:2 F#5:2 D5:2 | E5:6 F#5:2 D5:8 | B4:4 D5:4 G5:4 F#5:2 E5:2 | E5:8 C#5:4 -:4";

    public static Audio.AudioClip Render()
    {
        var song = new Song(Bpm, Bars);
        for (int bar = 0; bar < Bars; bar++)
        {
            Chord c = Chords[bar];
            int at = bar * 16;

            // Rolling eighth-note marimba: up the chord and back down.
            int[] up = c.Arpeggio(1);
            // Raising the third and fifth an octave carries the climb past the top root: D (root
            // 50) plays 62, 69, 74, 78, 81, 74, 69, 66.
            int[] roll = [up[0], up[2], up[3], up[1] + 12, up[2] + 12, up[3], up[2], up[1]];
            for (int i = 0; i < roll.Length; i++)
            {
                song.Add(at + (i * 2), Instruments.Marimba(roll[i], song.StepSeconds * 2), i % 4 == 0 ? 0.34 : 0.26);
            }

            song.Add(at, Instruments.Bass(c.Root - 12, song.StepSeconds * 7), 0.32);
            // Root and fifth each hold seven of their eight steps, leaving a small gap before the
            // next bass note.
            song.Add(at + 8, Instruments.Bass(c.Fifth - 12, song.StepSeconds * 7), 0.26);
        }

        song.Play(Melody, 0, Instruments.Pluck, 0.55);
        song.Play(Melody, 0, Instruments.Marimba, 0.2, 12);

        int[] all = Enumerable.Range(0, Bars).ToArray();
        song.Beat("x.x. x.x. x.x. x.x.", all, Drums.Shaker, 0.18);
        song.Beat(".... ..x. .... x.x.", all, Drums.Conga(330), 0.3);
        song.Beat("x... .... ..x. ....", all, Drums.Conga(220), 0.35);
        return song.Finish();
    }
}
