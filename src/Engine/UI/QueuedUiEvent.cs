/*
 * Holds one control event until delivery; a toggle sends 1 or 0.
 */
namespace Engine.UI;

internal readonly record struct QueuedUiEvent(UiBehaviour Source, UiEventKind Kind, float Value);
