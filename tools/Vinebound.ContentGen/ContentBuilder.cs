/*
 * Runs the whole content build in a fixed order: sprite sheets, their readme, fonts, sounds,
 * music. The sheets are gathered in one list, and that list drives both the PNG files and the
 * readme, so a new sheet only has to be added there. Some builders also take the content root or a
 * folder under it. Progress is printed to the console.
 */
using Vinebound.ContentGen.Audio;
using Vinebound.ContentGen.Backgrounds;
using Vinebound.ContentGen.Font;
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Music;
using Vinebound.ContentGen.Sprites;
using Vinebound.ContentGen.Sprites.Creatures;
using Vinebound.ContentGen.Ui;

namespace Vinebound.ContentGen;

/// <summary>Writes every generated art, sound, music and font file under the content folder.</summary>
public static class ContentBuilder
{
    public static void BuildAll(string contentRoot)
    {
        // CreateDirectory accepts a folder that already exists, so the build can be repeated over
        // earlier output.
        string sprites = Directory.CreateDirectory(Path.Combine(contentRoot, "sprites")).FullName;
        var sheets = new List<SpriteSheet>
        {
            PlayerSheet.Build(),
            TileSheet.Build(),
            CoinSheet.Build(),
            PropSheet.Build(),
            GateSheet.Build(),
            ChestSheet.Build(),
            FishSheet.Build(),
            UiAtlas.Build(),
            LogoPainter.Build(),
        };
        sheets.AddRange(Sprites.Enemies.EnemySheets.Build(contentRoot));
        sheets.AddRange(BackgroundSheets.Build());
        sheets.AddRange(CreatureSheets.Build(contentRoot));
        sheets.AddRange(Sprites.Shooters.ShooterSheets.Build(contentRoot));
        sheets.AddRange(Sprites.Props.PropSheets.Build(contentRoot));
        sheets.Add(Sprites.Boss.BossSheet.Build(Directory.CreateDirectory(Path.Combine(contentRoot, "animations")).FullName));
        sheets.AddRange(Sprites.Blast.BlastSheets.Build(contentRoot));
        // Saving starts only after all builders have returned, so an exception in one of them
        // leaves the sheet PNGs untouched.
        foreach (SpriteSheet sheet in sheets)
        {
            PngWriter.Save(sheet.Canvas, Path.Combine(sprites, sheet.FileName));
            Console.WriteLine($"sprites/{sheet.FileName} {sheet.Canvas.Width}x{sheet.Canvas.Height}");
        }

        SpriteReadme.Write(sheets, Path.Combine(sprites, "README.md"));

        string fonts = Directory.CreateDirectory(Path.Combine(contentRoot, "fonts")).FullName;
        FontBuilder.Write(fonts);
        // These names are fixed text and must be kept in step with the ones FontBuilder.Write
        // uses.
        Console.WriteLine("fonts/vine.png, fonts/vine.json");

        string sounds = Directory.CreateDirectory(Path.Combine(contentRoot, "sounds")).FullName;
        foreach (string file in SoundBuilder.Write(sounds))
        {
            Console.WriteLine($"sounds/{file}");
        }

        string music = Directory.CreateDirectory(Path.Combine(contentRoot, "music")).FullName;
        foreach (string file in MusicBuilder.Write(music))
        {
            Console.WriteLine($"music/{file}");
        }
    }
}
