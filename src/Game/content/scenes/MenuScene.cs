using Engine.Core;

/// <summary>The main menu scene; its content comes from <see cref="MainMenuBuilder"/>.</summary>
internal static class MenuScene
{
    public const string Name = "Menu";

    /// <param name="openSettings">Runs when the menu's settings button is pressed; nothing by default.</param>
    public static SceneDefinition Definition(GameAudio audio, Action? openSettings = null) =>
        new(Name, scene => MainMenuBuilder.Build(scene, audio, openSettings));
}
