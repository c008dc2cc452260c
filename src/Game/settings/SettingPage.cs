namespace Game.Settings;

/// <summary>
/// A page of the settings screen, opened by the button of the same title on its first page. Its options are
/// the rows of the table that name it, in table order; the panel lays them out and scrolls them when they do
/// not fit. <paramref name="Note"/> is text shown under the rows, read each time a value changes.
/// </summary>
public sealed record SettingPage(string Id, string Title, SettingPageKind Kind = SettingPageKind.Rows, Func<string>? Note = null);
