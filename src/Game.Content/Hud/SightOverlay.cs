using Engine.Core;
using Game.Weapons;

namespace Game.Content.Hud;

/// <summary>Shows the red dot of an aimed open gun, or the scope view of an aimed scoped one.</summary>
public sealed class SightOverlay : Component
{
    public GameObject redDot = null!;
    public GameObject scope = null!;

    protected override void LateUpdate()
    {
        var sight = SightPicture.Shown;
        var aimed = sight.IsAlive() && sight!.isActiveAndEnabled && sight.Aimed;
        var dot = aimed && !sight!.scoped;
        var scoped = aimed && sight!.scoped;
        if (redDot.ActiveSelf != dot) redDot.SetActive(dot);
        if (scope.ActiveSelf != scoped) scope.SetActive(scoped);
    }
}
