using Engine.Core;

namespace Game.Content.Dressing;

/// <summary>Shows the on-screen "Action" button only while the player stands at a door.</summary>
public sealed class ActionButtonSlot : Component
{
    public GameObject? button;

    protected override void Update()
    {
        if (button == null) return;
        var show = DoorPrompt.IsNear(gameObject.World);
        if (button.ActiveSelf != show) button.SetActive(show);
    }
}
