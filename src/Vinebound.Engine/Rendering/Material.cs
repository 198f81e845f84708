namespace Vinebound.Engine.Rendering;

/// <summary>
/// A renderer's own material, as code reaches it by property name. Each renderer has its own, so
/// changing one object's colour never tints another that shares its sprite. The only property is
/// <see cref="ColorProperty"/>, the colour the sprite is multiplied by.
/// </summary>
public readonly struct Material
{
    /// <summary>The material's colour property.</summary>
    public const string ColorProperty = "_Color";

    private readonly SpriteRenderer _renderer;

    private Material(SpriteRenderer renderer) => _renderer = renderer;

    /// <summary>The own material of <paramref name="renderer"/>.</summary>
    public static Material Of(SpriteRenderer renderer) => new(renderer);

    public Color32 GetColor(string property)
    {
        Check(property);
        return _renderer.Color;
    }

    public void SetColor(string property, Color32 color)
    {
        Check(property);
        _renderer.Color = color;
    }

    private static void Check(string property)
    {
        if (property != ColorProperty)
        {
            throw new ArgumentException($"a sprite material has no colour property '{property}' (only \"{ColorProperty}\")", nameof(property));
        }
    }
}
