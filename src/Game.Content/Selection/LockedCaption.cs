using Engine.Core;
using Engine.UI;

namespace Game.Content.Selection;

/// <summary>Shows "LOCKED" on a level button until the selection screen makes it pressable.</summary>
public sealed class LockedCaption : Component
{
    public Button button = null!;
    public GameObject caption = null!;

    protected override void LateUpdate()
    {
        var locked = !button.Interactable;
        if (caption.ActiveSelf != locked) caption.SetActive(locked);
    }
}
