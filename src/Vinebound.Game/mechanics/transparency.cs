using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// Keeps two objects see-through at <see cref="alpha"/>, re-applied every frame so an animation or
/// another component that rewrites their colour cannot make them opaque again.
/// </summary>
public sealed class transparency : Component
{
    public float alpha = 0.5f;
    public GameObject currentGameObject1 = null!;
    public GameObject currentGameObject2 = null!;

    protected override void OnFrame()
    {
        ChangeAlpha(Material.Of(currentGameObject1.GetComponent<SpriteRenderer>()!), alpha);
        ChangeAlpha(Material.Of(currentGameObject2.GetComponent<SpriteRenderer>()!), alpha);
    }

    /// <summary>Sets the alpha of the material's colour, keeping its red, green and blue.</summary>
    public void ChangeAlpha(Material mat, float alphaVal)
    {
        Color32 color = mat.GetColor(DelayedOps.ColorProperty);
        mat.SetColor(DelayedOps.ColorProperty, color.WithAlpha(alphaVal));
    }
}
