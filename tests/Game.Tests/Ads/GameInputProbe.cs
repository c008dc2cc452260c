using Engine.Core;
using Engine.Inputs;

namespace Game.Tests.Ads;

/// <summary>A screen under an advert: counts the frames in which the game saw a back key or confirm press, early or late in the frame.</summary>
internal sealed class GameInputProbe : Component
{
    private int lastFrame = -1;

    public int Seen { get; private set; }

    protected override void Update() => Look();

    protected override void LateUpdate() => Look();

    private void Look()
    {
        if (!Input.BackKeyDown && !Input.GetButtonDown(NavButtons.Submit)) return;
        if (Time.FrameCount == lastFrame) return;
        lastFrame = Time.FrameCount;
        Seen++;
    }
}
