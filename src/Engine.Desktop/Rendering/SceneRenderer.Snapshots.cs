using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;

namespace Engine.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>Draws one camera of a world into a render texture, at the texture's own shape.</summary>
    public void DrawInto(RenderTexture2D target, World world, ECamera cam)
    {
        Raylib.BeginTextureMode(target);
        DrawCamera(RenderRegistry.Of(world), cam, (float)target.Texture.Width / target.Texture.Height);
        Raylib.EndTextureMode();
    }
}
