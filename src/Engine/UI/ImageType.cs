namespace Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Only the part given by the fill amount and method is drawn.</summary>
    Filled,
}
