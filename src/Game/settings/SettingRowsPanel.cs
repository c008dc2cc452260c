using Engine.Core;
using Engine.UI;

namespace Game.Settings;

/// <summary>
/// A settings page's rows: shows each stored value when the page opens, and stores a change at once, then shows
/// every row again (one value's text can follow another's, as the HUD size follows the on-screen controls).
/// </summary>
public sealed class SettingRowsPanel : Component
{
    private readonly List<SettingControl> rows = [];

    public SettingPage Page { get; set; } = null!;

    /// <summary>Text under the rows that the page's note fills.</summary>
    public Text? note;

    public IReadOnlyList<SettingControl> Rows => rows;

    /// <summary>Wires a row's control to its option (done once, as the page is built).</summary>
    public void Bind(SettingControl row)
    {
        rows.Add(row);
        var o = row.Option;
        switch (row.Control)
        {
            case Slider s: s.OnValueChanged.AddPersistentListener(v => { o.SetFromControl(v); ShowValues(); }); break;
            case Toggle t: t.OnValueChanged.AddPersistentListener(on => { o.Set(on); ShowValues(); }); break;
            case Button b: b.OnClick.AddPersistentListener(() => { o.Next(); ShowValues(); }); break;
        }
    }

    /// <summary>The control built for an option of this page.</summary>
    public T Control<T>(SettingOption option) where T : Selectable =>
        (T)(rows.Find(r => r.Option == option) ?? throw new ArgumentException($"'{option.Key}' is not on the {Page.Title} page.", nameof(option))).Control;

    public Text ValueOf(SettingOption option) => rows.Find(r => r.Option == option)?.Value ?? throw new ArgumentException($"'{option.Key}' shows no value.", nameof(option));

    protected override void OnEnable() => ShowValues();

    private void ShowValues()
    {
        foreach (var r in rows) r.Show();
        if (note != null && Page.Note != null) note.Value = Page.Note();
    }
}
