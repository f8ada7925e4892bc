using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend.UI;

/// <summary>Turns an interface picture into a texture; the window host wires the renderer's picture cache in.</summary>
public interface ISpriteResolver
{
    bool TryGetTexture(Sprite sprite, out Texture2D texture);
}
