using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Quillmoor.CustomInput;

/// <summary>A scene with the control registry and on-screen controls, loaded in a headless world.</summary>
internal static class ControlScene
{
    public const float ControlSize = 160f;

    /// <summary>Loads the registry and the given hud objects, with injection, and runs the first frame.</summary>
    public static (HeadlessHost Host, CustomInput Registry) Load(Action<Transform> hud)
    {
        var host = HeadlessHost.Create();
        CustomInput registry = null!;
        host.World.Scenes.Register(new SceneDefinition("Controls", scene =>
        {
            var input = scene.Add("Custom Input");
            registry = input.AddComponent<CustomInput>();
            input.AddComponent<CustomInputInstaller>(i => i.customInput = registry);
            var canvas = scene.Add("HUD");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>(r => r.Stretch());
            hud(canvas.Transform);
        }));
        host.World.Scenes.LoadScene(0);
        host.Step();
        return (host, registry);
    }

    /// <summary>An on-screen control centred at <paramref name="screenCentre"/> (pixels, y down, on the 1280 × 720 headless screen).</summary>
    public static UIButton Button(Transform canvas, ButtonActions key, Vector2 screenCentre)
    {
        var go = new GameObject($"{key} Button", canvas);
        go.AddComponent<RectTransform>(r =>
        {
            r.Anchor(Vector2.Zero, new Vector2(0.5f, 0.5f));
            r.AnchoredPosition = new Vector2(screenCentre.X, 720f - screenCentre.Y);
            r.SizeDelta = new Vector2(ControlSize, ControlSize);
        });
        go.AddComponent<Image>();
        return go.AddComponent<UIButton>(b => b.key = key);
    }
}
