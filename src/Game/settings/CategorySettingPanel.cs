using Engine.Core;

/// <summary>One settings category's title and explanation, handed to the info panel when the category is chosen.</summary>
public sealed class CategorySettingPanel : Component
{
    internal Phrase title = new();
    internal Phrase info = new();

    public void Initialize(InfoPanel infoPanel) => infoPanel.Initialize(title, info);
}
