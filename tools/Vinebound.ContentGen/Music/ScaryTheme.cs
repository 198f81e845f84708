namespace Vinebound.ContentGen.Music;

/// <summary>
/// scary.wav: the beast's lair. A low D drone rubbing against its minor second, slow war drums in
/// a lopsided tribal pattern, and dissonant tritone stabs that never resolve. 90 BPM, 12 bars (32 s).
/// </summary>
public static class ScaryTheme
{
    private const int Bpm = 90, Bars = 12;

    // The drone's root and the notes that grind against it, MIDI.
    private const int Root = 38, Fifth = 45, Rub = 39;

    // Stab clusters: a tritone over a minor second, then the same a semitone lower.
    private static readonly int[][] Stabs = [[62, 63, 68], [61, 62, 67]];

    public static Audio.AudioClip Render()
    {
        var song = new Song(Bpm, Bars);
        var drone = Instruments.Pad(380);
        var haze = Instruments.Pad(1200);
        for (int bar = 0; bar < Bars; bar += 4)
        {
            song.Add(bar * 16, drone(Root, song.StepSeconds * 64), 0.5);
            song.Add(bar * 16, drone(Fifth, song.StepSeconds * 64), 0.22);
            song.Add((bar * 16) + 32, haze(Rub + 24, song.StepSeconds * 30), 0.07);
        }

        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * 16;

            // A heavy heartbeat in the bass, slipping down a semitone in every third bar.
            int low = bar % 3 == 2 ? Root - 1 : Root;
            song.Add(at, Instruments.Bass(low - 12, song.StepSeconds * 3), 0.5);
            song.Add(at + 3, Instruments.Bass(low - 12, song.StepSeconds * 2), 0.35);
            if (bar % 2 == 1)
            {
                int[] stab = Stabs[(bar / 2) % 2];
                foreach (int step in new[] { 6, 7 })
                {
                    foreach (int midi in stab)
                    {
                        song.Add(at + step, Instruments.Lead(0.5, 0)(midi, song.StepSeconds * (step == 6 ? 0.6 : 2.5)), step == 6 ? 0.07 : 0.09);
                    }
                }
            }

            // A lone marimba figure in the dark, like something moving between the pillars.
            if (bar % 4 == 2)
            {
                foreach (var (step, midi) in new[] { (8, 62), (10, 63), (11, 62), (14, 56) })
                {
                    song.Add(at + step, Instruments.Marimba(midi, song.StepSeconds), 0.2);
                }
            }
        }

        int[] bars = Enumerable.Range(0, Bars).ToArray();
        int[] fills = bars.Where(b => b % 4 == 3).ToArray();
        song.Beat("o... .... ..x. ....", bars, Drums.Tom(62), 0.7);
        song.Beat(".... x... .... ..x.", bars, Drums.Tom(88), 0.45);
        song.Beat("..x. ..x. x... x.x.", bars, Drums.Conga(180), 0.22);
        song.Beat("x.x. x.x. x.x. x.x.", bars, Drums.Shaker, 0.08);
        song.Beat(".... .... x.x. xxxx", fills, Drums.Tom(120), 0.3);
        return song.Finish();
    }
}
