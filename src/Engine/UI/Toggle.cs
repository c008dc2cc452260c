namespace Engine.UI;

/// <summary>An on/off switch flipped by a click; <see cref="Checkmark"/> is shown while on.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    public Toggle() => OnValueChanged = new UiEvent<bool>(this);

    public UiEvent<bool> OnValueChanged { get; }

    public Graphic? Checkmark { get; set; }

    /// <summary>Setting a different value tells the listeners at once, as a click would (one frame later).</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark != null) Checkmark.Enabled = value;
    }

    protected override void Released(bool click)
    {
        if (click) Flip();
    }

    internal override void Submit()
    {
        if (Interactable) Flip();
    }

    private void Flip()
    {
        SetIsOnWithoutNotify(!isOn);
        Queue(UiEventKind.ValueChanged, isOn ? 1f : 0f);
    }

    internal override void Deliver(UiEventKind kind, float value) => OnValueChanged.Invoke(value != 0f);
}
