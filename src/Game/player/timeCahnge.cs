using Engine.Core;

namespace Game.Player;

/// <summary>Button handlers that restore normal time and load one of the main level scenes.</summary>
public class timeCahnge : Component
{
    public GameObject? canvas;

    public void timeoneThree() => LoadLevelScene(3);
    public void timeonefour() => LoadLevelScene(4);
    public void timeonefive() => LoadLevelScene(5);

    private void LoadLevelScene(int buildIndex)
    {
        Time.TimeScale = 1f;
        canvas?.SetActive(true);
        Scenes.Load(buildIndex);
    }
}
