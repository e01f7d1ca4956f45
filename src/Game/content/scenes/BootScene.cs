/*
 * Fills the boot scene when Build is run through Definition. The camera object also carries the
 * BootLoader, which is given the menu scene's index, while the status label carries the
 * BootStatus, given its Text and phrase.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>The first scene: a dark screen with one status line about the loaded progress, then the menu.</summary>
internal static class BootScene
{
    public static readonly Color Background = Color.FromBytes(24, 24, 28);

    public static readonly SceneDefinition Definition = new("Boot", Build);

    private static void Build(SceneBuilder scene)
    {
        var camera = scene.Add("Main Camera");
        camera.AddComponent<Camera>(c => c.Background = Background);
        camera.AddComponent<BootLoader>(b => b.sceneToLoad = GameComposition.MenuSceneIndex);

        var canvas = scene.Add("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());

        var status = new GameObject("Status", canvas.Transform);
        status.AddComponent<RectTransform>(r =>
        {
            r.Stretch();
            r.SizeDelta = new Vector2(-80f, 0f);
        });
        var text = status.AddComponent<Text>(t =>
        {
            t.FontSize = 34f;
            t.Color = Color.FromBytes(235, 235, 235);
        });
        status.AddComponent<BootStatus>(b => (b.text, b.status) = (text, Strings.Phrase("boot.status")));
    }
}
