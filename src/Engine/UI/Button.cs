namespace Engine.UI;

/// <summary>
/// A button: <see cref="OnClick"/> when a finger lifts over it, <see cref="OnPress"/> and
/// <see cref="OnRelease"/> around a hold (the release also comes when the finger slides off, is
/// cancelled or the button is switched off).
/// </summary>
public class Button : Selectable
{
    public Button()
    {
        OnClick = new UiEvent(this);
        OnPress = new UiEvent(this);
        OnRelease = new UiEvent(this);
    }

    public UiEvent OnClick { get; }
    public UiEvent OnPress { get; }
    public UiEvent OnRelease { get; }

    protected override void Pressed(in PointerEvent e) => Queue(UiEventKind.Press);

    protected override void Released(bool click)
    {
        Queue(UiEventKind.Release);
        if (click) Queue(UiEventKind.Click);
    }

    internal override void Submit()
    {
        if (!Interactable) return;
        Queue(UiEventKind.Press);
        Queue(UiEventKind.Release);
        Queue(UiEventKind.Click);
    }

    internal override void Deliver(UiEventKind kind, float value)
    {
        switch (kind)
        {
            case UiEventKind.Press: OnPress.Invoke(); break;
            case UiEventKind.Release: OnRelease.Invoke(); break;
            case UiEventKind.Click: OnClick.Invoke(); break;
        }
    }
}
