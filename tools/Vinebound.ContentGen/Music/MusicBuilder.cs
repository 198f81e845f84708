using Vinebound.ContentGen.Audio;

namespace Vinebound.ContentGen.Music;

/// <summary>Writes the looping tracks to content/music.</summary>
public static class MusicBuilder
{
    public static IEnumerable<string> Write(string folder)
    {
        var tracks = new (string File, Func<AudioClip> Render)[]
        {
            ("menu.wav", MenuTheme.Render),
            ("level1.wav", LevelOneTheme.Render),
            ("level2.wav", LevelTwoTheme.Render),
            ("boss.wav", BossTheme.Render),
            ("scary.wav", ScaryTheme.Render),
            ("level5.wav", CaveTheme.Render),
            ("level3.wav", HighlandsTheme.Render),
            ("level4.wav", RiverTheme.Render),
            ("level6.wav", TempleTheme.Render),
        };
        foreach (var (file, render) in tracks)
        {
            // No edge fades here: the loops are continuous across their seam by construction.
            WavWriter.Save(render(), Path.Combine(folder, file));
            yield return file;
        }
    }
}
