using Engine.Core;
using Engine.Persistence;

namespace Game.Flow;

/// <summary>
/// Offers the player's difficulty once, on the first PLAY of a save: a card over the gun screen with one button
/// a difficulty. Whatever is chosen (or kept, by closing it) can be changed later on the settings' GAME page.
/// </summary>
public sealed class DifficultyOffer : Component
{
    public GameObject card = null!;

    public bool IsOpen => card.ActiveSelf;

    public void OfferOnce()
    {
        if (Prefs.GetInt(PrefKeys.DifficultyOffered) != 0) return;
        card.SetActive(true);
    }

    /// <summary>A button's choice, as a <see cref="PlayerDifficulty"/>.</summary>
    public void Choose(int difficulty)
    {
        SettingsTable.Difficulty.Set(difficulty);
        Prefs.SetInt(PrefKeys.DifficultyOffered, 1);
        card.SetActive(false);
        ServiceCalls.Click();
    }
}
