/*
 * Paints one frame of draw commands straight through Raylib. Draw fits the logical screen into the
 * window, then paints the commands in array order, so later ones cover earlier ones. Texture loads
 * each image on first use and keeps it until Dispose. The window must be open for Draw and still
 * open at Dispose, since textures live in its graphics context.
 */
using System.Numerics;
using Raylib_cs;
using Vinebound.Engine.Rendering;

namespace Vinebound.Bench;

/// <summary>
/// The least a window frame can do: clear, draw a list of commands with the drawing library's own
/// calls into the letterboxed screen, present. It loads its own copies of the textures.
/// </summary>
internal sealed class BareDrawProbe : IDisposable
{
    private readonly AssetCatalog _assets;
    private readonly Dictionary<int, Texture2D> _textures = [];

    public BareDrawProbe(AssetCatalog assets) => _assets = assets;

    public void Draw(DrawCommand[] commands, Color32 background)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // The smaller ratio keeps the whole logical screen visible; the other axis gets the black
        // bars.
        float scale = MathF.Min(width / DrawList.LogicalWidth, height / DrawList.LogicalHeight);
        int w = (int)(DrawList.LogicalWidth * scale), h = (int)(DrawList.LogicalHeight * scale);
        int x = (width - w) / 2, y = (height - h) / 2;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // Scissoring works in window pixels, so it takes the scaled box and cuts off sprites that
        // reach into the bars.
        Raylib.BeginScissorMode(x, y, w, h);
        // With scale 2 and x, y of 40, 0, logical point (10, 20) lands on pixel (60, 40).
        Raylib.BeginMode2D(new Camera2D(new Vector2(x, y), Vector2.Zero, 0f, scale));
        Raylib.DrawRectangle(0, 0, (int)DrawList.LogicalWidth, (int)DrawList.LogicalHeight, ToColor(background));
        foreach (DrawCommand c in commands)
        {
            Color color = ToColor(c.Color);
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    Vector4 s = c.Source;
                    // A negative source width or height makes Raylib mirror the image on that
                    // axis.
                    var source = new Rectangle(s.X, s.Y, c.FlipX ? -s.Z : s.Z, c.FlipY ? -s.W : s.W);
                    // An origin of half the size puts Center in the middle and makes it the pivot
                    // for rotation.
                    Raylib.DrawTexturePro(Texture(c.Texture), source, new Rectangle(c.Center, c.Size), c.Size * 0.5f, c.Rotation, color);
                    break;
                case DrawKind.FillRect:
                    Raylib.DrawRectanglePro(new Rectangle(c.Center, c.Size), c.Size * 0.5f, c.Rotation, color);
                    break;
                case DrawKind.OutlineRect:
                    // This call takes a top-left corner, hence the half size subtracted from
                    // Center.
                    Raylib.DrawRectangleLinesEx(new Rectangle(c.Center - c.Size * 0.5f, c.Size), MathF.Max(1f, c.Thickness), color);
                    break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(c.Center, c.End, MathF.Max(1f, c.Thickness), color);
                    break;
                case DrawKind.OutlineCircle:
                    // Size.X is the outer radius; the ring is one logical unit thick, drawn
                    // inwards.
                    Raylib.DrawRing(c.Center, c.Size.X - 1f, c.Size.X, 0f, 360f, 36, color);
                    break;
            }
        }
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (Texture2D t in _textures.Values)
        {
            Raylib.UnloadTexture(t);
        }
        _textures.Clear();
    }

    private Texture2D Texture(int id)
    {
        if (!_textures.TryGetValue(id, out Texture2D t))
        {
            t = Raylib.LoadTexture(_assets.FullPath(id));
            Raylib.SetTextureFilter(t, TextureFilter.Point);
            _textures.Add(id, t);
        }
        return t;
    }

    private static Color ToColor(Color32 c) => new(c.R, c.G, c.B, c.A);
}
