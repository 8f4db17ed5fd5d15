/*
 * Names the wrap choices a Texture can carry; textures start as Repeat.
 */
namespace Stillhouse.Platform.Rendering;

public enum TextureWrapMode
{
    Repeat = 0,
    Clamp = 1,
}
