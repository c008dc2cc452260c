/*
 * Appends "Label.step" to Journal for each overridden step, so a test can check order and
 * completeness by comparing lists. Both properties are read when a step runs, so they must be set
 * before Awake; until then, entries go to the instance's own list.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component that writes every lifecycle step it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "r";

    private void Note(string step) => Journal.Add($"{Label}.{step}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
