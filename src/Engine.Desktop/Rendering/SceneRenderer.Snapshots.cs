using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;

namespace Engine.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Draws one camera of a world into a render texture, at the texture's own shape. Without shadows: the shadow
    /// map belongs to the frame on screen, which may reuse it next frame.
    /// </summary>
    public void DrawInto(RenderTexture2D target, World world, ECamera cam)
    {
        Raylib.BeginTextureMode(target);
        BindSurfaces();
        DrawCamera(RenderRegistry.Of(world), cam, (float)target.Texture.Width / target.Texture.Height, shadowed: false);
        Raylib.EndTextureMode();
    }
}
