namespace Game.Flow;

/// <summary>The colour-blind setting, as stored: which kind of colour vision the signal colours are chosen for.</summary>
public enum ColourVision
{
    Off,
    Protanopia,
    Deuteranopia,
    Tritanopia,
}
