/*
 * Tags queued control events; sliders and toggles queue only ValueChanged.
 */
namespace Engine.UI;

internal enum UiEventKind
{
    Click,
    Press,
    Release,
    ValueChanged,
}
