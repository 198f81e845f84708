namespace Vinebound.ContentGen.Music;

/// <summary>
/// level2.wav: the first level's tune moved up a fourth to D minor and re-dressed as a hand-drum
/// groove with marimba and plucked lead. 135 BPM, 16 bars.
/// </summary>
public static class LevelTwoTheme
{
    private const int Bpm = 135, Bars = 16;
    private const int Transpose = 5;

    public static Audio.AudioClip Render()
    {
        var song = new Song(Bpm, Bars);
        Chord[] chords = Chord.Progression(LevelOneTheme.Progression)
            .Select(c => c with { Root = c.Root + Transpose })
            .ToArray();
        for (int bar = 0; bar < Bars; bar++)
        {
            Chord c = chords[bar];
            int at = bar * 16;

            // Syncopated bass: root, a pushed fifth, and an octave pickup.
            (int Step, int Midi, double Len)[] bass = [(0, c.Root - 12, 3), (3, c.Root - 12, 2), (6, c.Fifth - 12, 2), (10, c.Root - 12, 3), (14, c.Root, 2)];
            foreach (var (step, midi, len) in bass)
            {
                song.Add(at + step, Instruments.Bass(midi, song.StepSeconds * len), 0.45);
            }

            // Marimba comping on the off-beats.
            int[] tones = c.Arpeggio(1);
            foreach (int step in new[] { 2, 6, 10, 14 })
            {
                foreach (int midi in tones[..3])
                {
                    song.Add(at + step, Instruments.Marimba(midi, song.StepSeconds), 0.16);
                }
            }
        }

        song.Play(LevelOneTheme.Melody, 0, Instruments.Pluck, 0.55, Transpose);
        song.Play(LevelOneTheme.Melody, 0, Instruments.Marimba, 0.22, Transpose - 12);

        int[] bars = Enumerable.Range(0, Bars).ToArray();
        int[] fills = bars.Where(b => b % 4 == 3).ToArray();
        song.Beat("o... ...x ..x. ....", bars, Drums.Kick, 0.7);
        song.Beat("..x. .x.. ..x. .xx.", bars, Drums.Conga(330), 0.35);
        song.Beat("x... ..x. x... ....", bars, Drums.Conga(210), 0.4);
        song.Beat("xxxx xxxx xxxx xxxx", bars, Drums.Shaker, 0.16);
        song.Beat(".... x... .... x...", bars, Drums.Snare, 0.3);
        song.Beat(".... .... .x.x .xx.", fills, Drums.Tom(140), 0.35);
        return song.Finish();
    }
}
