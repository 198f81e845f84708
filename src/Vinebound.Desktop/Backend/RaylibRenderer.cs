using System.Numerics;
using Raylib_cs;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Rendering;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Draws each frame straight to the window, with the logical screen letterboxed in it and the
/// banner strips beside it. The last frame's draw list is kept so that a picture of it (the share
/// button, a screenshot) can be drawn again into an offscreen picture and read back only when one
/// is asked for.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>Drawn in place of a sprite whose texture is missing, so the gap is obvious.</summary>
    private static readonly Color MissingTexture = new(255, 0, 255, 255);

    /// <summary>Outline width, logical pixels, for commands that leave it at zero.</summary>
    private const float DefaultThickness = 1f;

    /// <summary>Circle outline segments: about one per window pixel of radius, within these bounds.</summary>
    private const int MinCircleSegments = 24;
    private const int MaxCircleSegments = 128;

    private readonly WindowModes _window;
    private readonly TextureCache _textures = new();
    private float _stripAbove, _stripBelow;
    private DrawList? _lastFrame;
    private AssetCatalog? _lastAssets;
    private int _lastWidth;
    private int _lastHeight;

    /// <summary>Creates the renderer; the window must already be open.</summary>
    public RaylibRenderer(WindowModes window) => _window = window;

    /// <summary>Pictures decoded ahead of the first frame, uploaded as its sprites first need them.</summary>
    public void UseDecoded(DecodedImages images) => _textures.Decoded = images;

    /// <summary>Uploads the decoded pictures that <paramref name="assets"/> names, ahead of the first frame.</summary>
    public void UploadDecoded(AssetCatalog assets) => _textures.UploadDecoded(assets);

    /// <summary>True once a frame has been finished and can be captured.</summary>
    public bool HasFrame => _lastFrame is not null;

    /// <summary>Where the logical screen sat in the window in the last finished frame.</summary>
    public Letterbox LastLetterbox { get; private set; }

    /// <inheritdoc />
    public void Render(DrawList frame, AssetCatalog assets)
    {
        _window.Update();
        int width = Math.Max(1, Raylib.GetScreenWidth());
        int height = Math.Max(1, Raylib.GetScreenHeight());
        Letterbox box = LayoutFor(width, height, frame.Strip);

        Raylib.BeginDrawing();
        Paint(frame, assets, box);
        Raylib.EndDrawing();

        _lastFrame = frame;
        _lastAssets = assets;
        (_lastWidth, _lastHeight) = (width, height);
        LastLetterbox = box;
    }

    /// <summary>
    /// Draws the last finished frame again into an offscreen picture the size the window had and
    /// reads back <paramref name="crop"/> of it (window pixels, top-down), upright; null before the
    /// first frame. The caller unloads the image.
    /// </summary>
    public Image? ReadLastFrame(Rectangle crop)
    {
        if (_lastFrame is null || _lastAssets is null)
        {
            return null;
        }
        RenderTexture2D target = Raylib.LoadRenderTexture(_lastWidth, _lastHeight);
        try
        {
            Raylib.BeginTextureMode(target);
            Paint(_lastFrame, _lastAssets, LastLetterbox);
            Raylib.EndTextureMode();
            Image image = Raylib.LoadImageFromTexture(target.Texture);
            // OpenGL keeps the picture bottom-up; the crop is in top-down window pixels.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageCrop(ref image, crop);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Where the picture and its banner strips go in a window of this size, for the strips the last frame asked for.</summary>
    public Letterbox LayoutFor(int width, int height) => Letterbox.For(width, height, _stripAbove, _stripBelow);

    private Letterbox LayoutFor(int width, int height, ScreenStrip strip)
    {
        (_stripAbove, _stripBelow) = (strip.Above, strip.Below);
        return LayoutFor(width, height);
    }

    private void Paint(DrawList frame, AssetCatalog assets, Letterbox box)
    {
        Raylib.ClearBackground(Color.Black);
        var view = new Camera2D(new Vector2(box.X, box.Y), Vector2.Zero, 0f, box.Scale);
        // The scissor keeps sprites that hang off the logical screen out of the bars and the banner strips.
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        Raylib.BeginMode2D(view);
        Raylib.DrawRectangleRec(new Rectangle(0f, 0f, DrawList.LogicalWidth, DrawList.LogicalHeight), ToRaylib(frame.Background));
        foreach (ref readonly DrawCommand command in frame.ScreenItems)
        {
            Draw(command, assets, box.Scale);
        }
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        DrawStrip(box.StripAbove, view, frame, assets, box.Scale);
        DrawStrip(box.StripBelow, view, frame, assets, box.Scale);
    }

    private void DrawStrip((int X, int Y, int Width, int Height) strip, Camera2D view, DrawList frame, AssetCatalog assets, float scale)
    {
        if (strip.Height <= 0)
        {
            return;
        }
        Raylib.BeginScissorMode(strip.X, strip.Y, strip.Width, strip.Height);
        Raylib.BeginMode2D(view);
        foreach (ref readonly DrawCommand command in frame.StripItems)
        {
            Draw(command, assets, scale);
        }
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    /// <summary>Frees the textures; call before the window closes.</summary>
    public void Dispose()
    {
        _textures.Dispose();
        _lastFrame = null;
        _lastAssets = null;
    }

    internal static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);

    private void Draw(in DrawCommand command, AssetCatalog assets, float scale)
    {
        Color color = ToRaylib(command.Color);
        float thickness = command.Thickness > 0f ? command.Thickness : DefaultThickness;
        // In a small window a one-pixel line would fall between window pixels and break up.
        thickness = MathF.Max(thickness, 1f / scale);
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                DrawSprite(command, assets, color);
                break;
            case DrawKind.FillRect:
                ShapeDrawer.FillRect(command.Center, command.Size, command.Rotation, color);
                break;
            case DrawKind.OutlineRect:
                ShapeDrawer.OutlineRect(command.Center, command.Size, command.Rotation, thickness, color);
                break;
            case DrawKind.Line:
                Raylib.DrawLineEx(command.Center, command.End, thickness, color);
                break;
            case DrawKind.OutlineCircle:
                float radius = command.Size.X;
                int segments = Math.Clamp((int)(radius * scale), MinCircleSegments, MaxCircleSegments);
                Raylib.DrawRing(command.Center, MathF.Max(0f, radius - thickness), radius, 0f, 360f, segments, color);
                break;
        }
    }

    private void DrawSprite(in DrawCommand command, AssetCatalog assets, Color tint)
    {
        if (!_textures.TryGet(assets, command.Texture, out Texture2D texture))
        {
            ShapeDrawer.FillRect(command.Center, command.Size, command.Rotation, MissingTexture);
            return;
        }
        Vector4 s = command.Source;
        // raylib mirrors a source rectangle with a negative width or height.
        var source = new Rectangle(s.X, s.Y, command.FlipX ? -s.Z : s.Z, command.FlipY ? -s.W : s.W);
        var dest = new Rectangle(command.Center.X, command.Center.Y, command.Size.X, command.Size.Y);
        Raylib.DrawTexturePro(texture, source, dest, command.Size * 0.5f, command.Rotation, tint);
    }
}
