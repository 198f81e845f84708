using System.Numerics;
using Raylib_cs;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// The first draw of each kind makes the graphics driver build its drawing code for it, which
/// (with software rendering especially) costs the first frame several milliseconds. This draws
/// each kind the game's frames use once, straight after the window opens while the main thread
/// would otherwise wait for the warm-up, into the back buffer the first frame clears anyway, and
/// never presents it.
/// </summary>
internal static class PaintWarmer
{
    /// <summary>Side of the stand-in picture, px.</summary>
    private const int PictureSide = 4;

    public static void Run()
    {
        Image image = Raylib.GenImageColor(PictureSide, PictureSide, Color.White);
        Texture2D picture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        try
        {
            Raylib.SetTextureFilter(picture, TextureFilter.Point);
            var view = new Camera2D(Vector2.Zero, Vector2.Zero, 0f, 1f);
            Raylib.ClearBackground(Color.Black);
            // The same kinds and states as a frame: scissored, through a camera, shapes and (mirrored, turned) sprites.
            Raylib.BeginScissorMode(0, 0, PictureSide * 4, PictureSide * 4);
            Raylib.BeginMode2D(view);
            Raylib.DrawRectangleRec(new Rectangle(0f, 0f, PictureSide, PictureSide), Color.DarkGreen);
            var source = new Rectangle(0f, 0f, -PictureSide, PictureSide);
            Raylib.DrawTexturePro(picture, source, new Rectangle(2f, 2f, PictureSide, PictureSide), Vector2.One, 30f, Color.White);
            Raylib.DrawLineEx(Vector2.Zero, Vector2.One * PictureSide, 1f, Color.White);
            Raylib.DrawRing(Vector2.One * 2f, 1f, 2f, 0f, 360f, 8, Color.White);
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(Color.Black);
        }
        finally
        {
            Raylib.UnloadTexture(picture);
        }
    }
}
