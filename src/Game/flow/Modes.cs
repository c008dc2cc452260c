using Engine.Core;
using Engine.UI;

namespace Game.Flow;

/// <summary>One game mode on the selection screen: its level buttons, their container and its progress key.</summary>
public sealed class Modes
{
    public GameObject[] levels = [];
    public GameObject levelContent = null!;
    public RectTransform levelContentRect = null!;
    public string playerPref = "";
}
