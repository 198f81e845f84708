using Vinebound.ContentGen.Backgrounds;
using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites;

namespace Vinebound.ContentGen;

/// <summary>Writes every generated art, sound, music and font file under the content folder.</summary>
public static class ContentBuilder
{
    public static void BuildAll(string contentRoot)
    {
        string sprites = Directory.CreateDirectory(Path.Combine(contentRoot, "sprites")).FullName;
        var sheets = new List<SpriteSheet>
        {
            PlayerSheet.Build(),
            TileSheet.Build(),
            CoinSheet.Build(),
            PropSheet.Build(),
            GateSheet.Build(),
            FishSheet.Build(),
        };
        sheets.AddRange(BackgroundSheets.Build());
        foreach (SpriteSheet sheet in sheets)
        {
            PngWriter.Save(sheet.Canvas, Path.Combine(sprites, sheet.FileName));
            Console.WriteLine($"sprites/{sheet.FileName} {sheet.Canvas.Width}x{sheet.Canvas.Height}");
        }
    }
}
