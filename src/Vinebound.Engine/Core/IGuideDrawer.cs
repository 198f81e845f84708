using System.Numerics;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Core;

/// <summary>Draws editor guides in world coordinates; only the debug overlay shows them.</summary>
public interface IGuideDrawer
{
    void Line(Vector2 from, Vector2 to, Color32 color);

    void Circle(Vector2 center, float radius, Color32 color);
}
