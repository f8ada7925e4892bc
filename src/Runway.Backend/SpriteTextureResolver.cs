using Raylib_cs;
using Runway.Backend.UI;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>Lets the interface draw model pictures from the renderer's picture cache.</summary>
public sealed class SpriteTextureResolver : ISpriteResolver
{
    public bool TryGetTexture(Sprite sprite, out Texture2D texture)
    {
        texture = SpriteTextures.Get(sprite);
        return texture.Id != 0;
    }
}
