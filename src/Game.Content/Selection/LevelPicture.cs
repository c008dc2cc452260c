using Engine.Core;
using Engine.UI;

namespace Game.Content.Selection;

/// <summary>Puts a level's picture on its button the first time the button shows, so only the modes opened are drawn.</summary>
public sealed class LevelPicture : Component
{
    public int mode;
    public int level;
    public Image image = null!;

    protected override void OnEnable()
    {
        if (image.Texture == null) image.Texture = LevelPictures.Request(mode, level);
    }
}
