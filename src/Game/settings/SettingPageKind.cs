namespace Game.Settings;

public enum SettingPageKind
{
    /// <summary>Only the page's rows, one under the other.</summary>
    Rows,

    /// <summary>The bindings list, with the page's rows in a column beside it.</summary>
    Bindings,
}
