using Engine.Core;

namespace Game.Settings;

/// <summary>
/// The settings screen's pages over its first one. The screen always opens on its first page; the back key
/// closes the page open over it, one level, before it closes the screen.
/// </summary>
public sealed class SettingsPages : Component
{
    public GameObject[] pages = [];

    /// <summary>The page open over the first one, if any.</summary>
    public GameObject? Open => Array.Find(pages, p => p.ActiveSelf);

    protected override void OnEnable()
    {
        foreach (var p in pages) p.SetActive(false);
    }

    /// <summary>Closes the open page and says so; false when the first page is showing (the screen is next).</summary>
    public bool Back()
    {
        if (Open is not { } page) return false;
        page.SetActive(false);
        return true;
    }
}
