namespace Engine.Desktop;

/// <summary>Something that lives as long as the window: opened after it, told of every frame, closed before it.</summary>
public interface IDesktopAddon
{
    void Open();
    void Frame();
    void Close();
}
