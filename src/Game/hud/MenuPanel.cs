using Engine.Core;

/// <summary>The pause menu: opening it pauses the character, closing it lets the character go on.</summary>
public sealed class MenuPanel : Component
{
    internal GameObject menuPanel = null!;

    /// <summary>Raised with true when the menu opens and with false when it closes (also when it was closed already).</summary>
    public static event Action<bool>? OnPause;

    public void OpenPanel()
    {
        menuPanel.SetActive(true);
        OnPause?.Invoke(true);
    }

    public void ClosePanel()
    {
        menuPanel.SetActive(false);
        OnPause?.Invoke(false);
    }
}
