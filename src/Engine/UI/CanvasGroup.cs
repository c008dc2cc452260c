namespace Engine.UI;

/// <summary>
/// Fades everything under this object together and decides whether it takes touches and whether a
/// focus walked with the navigation buttons may land on its controls.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    private float alpha = 1f;

    /// <summary>0 to 1; multiplies the colour of every graphic below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: touches pass through everything below to what lies behind it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Off: the navigation buttons never focus a control below (a play screen's touch controls).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>On: the groups above have no say here (a note the focus may reach on a screen that otherwise takes none).</summary>
    public bool IgnoreParentGroups { get; set; }
}
