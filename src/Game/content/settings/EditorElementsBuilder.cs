using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the nine editor elements with the play screen's art, sizes and anchors, so that an element stands
/// on the editor exactly where the play screen will put it: the zones first (they cover the screen, so
/// they lie beneath the rest), then the buttons, the hearts bar, the pause button and the minimap. Each
/// is placed from the saved layout as the play screen places it (the zones keep their alpha, the hearts
/// bar fades its icon and hearts) and carries its own pointer-hit switch.
/// </summary>
internal static class EditorElementsBuilder
{
    // The hearts bar's insides, as the play screen lays them out.
    private const float IconSize = 64f;
    private const float IconCentreX = 40f;
    private const float HeartSize = 44f;
    private const float HeartSpacing = 46f;
    private const float FirstHeartCentreX = 106f;

    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;

    private static readonly Phrase ButtonsTitle = Strings.Phrase("editor.controlButtons");
    private static readonly Phrase ZonesTitle = Strings.Phrase("editor.touchZones");
    private static readonly Phrase HealthTitle = Strings.Phrase("editor.health");
    private static readonly Phrase PauseTitle = Strings.Phrase("editor.pause");
    private static readonly Phrase MinimapTitle = Strings.Phrase("editor.minimap");

    /// <returns>The elements in the order built.</returns>
    public static List<ControlSettingsElement> Build(Transform canvas, IReadOnlyDictionary<Elements, ElementSetting> layout)
    {
        var root = new GameObject("Layout Elements", canvas);
        root.AddComponent<RectTransform>(r => r.Stretch());
        var zones = DefaultLayoutAssets.Zones();
        var buttons = DefaultLayoutAssets.Buttons();
        var pause = DefaultLayoutAssets.PauseButton();
        var elements = new List<ControlSettingsElement>
        {
            Plain<ZoneElement>(root.Transform, Elements.LeftZone, Strings.Phrase("editor.leftZone"), ZonesTitle, zones, BottomLeft, ControlsBuilder.SideZoneSize, ControlArt.Zone),
            Plain<ZoneElement>(root.Transform, Elements.RightZone, Strings.Phrase("editor.rightZone"), ZonesTitle, zones, BottomLeft, ControlsBuilder.SideZoneSize, ControlArt.Zone),
            Plain<ZoneElement>(root.Transform, Elements.JumpZone, Strings.Phrase("editor.jumpZone"), ZonesTitle, zones, BottomRight, ControlsBuilder.JumpZoneSize, ControlArt.Zone),
            Plain<ButtonElement>(root.Transform, Elements.LeftButton, Strings.Phrase("editor.leftButton"), ButtonsTitle, buttons, BottomLeft, ControlsBuilder.ButtonSize, ControlArt.Left),
            Plain<ButtonElement>(root.Transform, Elements.RightButton, Strings.Phrase("editor.rightButton"), ButtonsTitle, buttons, BottomLeft, ControlsBuilder.ButtonSize, ControlArt.Right),
            Plain<ButtonElement>(root.Transform, Elements.JumpButton, Strings.Phrase("editor.jumpButton"), ButtonsTitle, buttons, BottomRight, ControlsBuilder.ButtonSize, ControlArt.Jump),
            HealthBar(root.Transform),
            Plain<ButtonElement>(root.Transform, Elements.PauseButton, Strings.Phrase("editor.pauseButton"), PauseTitle, pause, TopRight, PauseMenuBuilder.PauseButtonSize, ControlArt.Pause),
            Plain<MinimapElement>(root.Transform, Elements.Minimap, Strings.Phrase("editor.minimap"), MinimapTitle, DefaultLayoutAssets.Minimap(), TopRight, MinimapBuilder.FrameSize, ControlArt.MinimapFrame),
        };

        foreach (var element in elements)
        {
            Place(element, LayoutPlacement.For(layout, element.ElementID));
        }

        return elements;
    }

    // The minimap places itself on its first frame; placing it here as well keeps the first picture right.
    private static void Place(ControlSettingsElement element, ElementSetting setting)
    {
        LayoutPlacement.Place(element.ElementRect, setting);
        switch (element)
        {
            case ZoneElement:
                break;
            case HealthbarElement bar:
                bar.OnChangeTransparency(bar.GetNimbetColor().WithAlpha(setting.Alpha));
                break;
            default:
                LayoutPlacement.Fade(element.Image, setting.Alpha);
                break;
        }
    }

    private static T Plain<T>(Transform parent, Elements id, Phrase name, Phrase title, ElementDefaultSettings family, Vector2 anchor, Vector2 size, Sprite sprite)
        where T : ControlSettingsElement, new()
    {
        var (go, rect, image) = Body(parent, id, family, anchor, size);
        image.Sprite = sprite;
        var disabler = go.AddComponent<RaycastTargetDisabler>();
        return go.AddComponent<T>(e => Configure(e, disabler, image, rect, family, title, name, id));
    }

    // The bar's own image only marks the area to take hold of and stays clear; the icon and the hearts
    // catch the pointer for it.
    private static HealthbarElement HealthBar(Transform parent)
    {
        var family = DefaultLayoutAssets.HealthBar();
        var (go, rect, image) = Body(parent, Elements.HealthBar, family, TopLeft, HealthIndicatorBuilder.BarSize);
        image.Color = Color.White.WithAlpha(0f);
        var icon = Part(go.Transform, "Icon", HudArt.Icon, IconCentreX, IconSize);
        var hearts = new List<Image?>();
        for (var i = 0; i < DefaultLayoutAssets.PreviewHearts; i++)
        {
            hearts.Add(Part(go.Transform, $"Heart {i + 1}", HudArt.Heart, FirstHeartCentreX + i * HeartSpacing, HeartSize));
        }

        var disabler = go.AddComponent<RaycastTargetDisabler>();
        return go.AddComponent<HealthbarElement>(e =>
        {
            Configure(e, disabler, image, rect, family, HealthTitle, Strings.Phrase("editor.heartsBar"), Elements.HealthBar);
            e.allHearts = hearts;
            e.heartSprite = HudArt.Heart;
            e.emptyHeartSprite = HudArt.EmptyHeart;
            e.nimbetIcon = icon;
        });
    }

    private static (GameObject Go, RectTransform Rect, Image Image) Body(Transform parent, Elements id, ElementDefaultSettings family, Vector2 anchor, Vector2 size)
    {
        var go = UiFactory.Rect(parent, id.ToString(), anchor, DefaultPosition(family, id), size);
        return (go, go.GetComponent<RectTransform>()!, go.AddComponent<Image>());
    }

    private static void Configure(ControlSettingsElement e, RaycastTargetDisabler disabler, Image image, RectTransform rect, ElementDefaultSettings family, Phrase title, Phrase name, Elements id)
    {
        e.raycastTargetDisabler = disabler;
        e.elementImage = image;
        e.elementRect = rect;
        e.elementDefaultSetting = family;
        e.title = title;
        e.elementName = name;
        e.defaultPos = DefaultPosition(family, id);
        e.elementID = id;
    }

    // The reset position is the one the default layout is built from, so the two always agree.
    private static Vector2 DefaultPosition(ElementDefaultSettings family, Elements id) =>
        family.DefaultPositions.First(p => p.element == id).anchorPos;

    private static Image Part(Transform bar, string name, Sprite sprite, float centreX, float size)
    {
        var go = UiFactory.Rect(bar, name, new Vector2(0f, 0.5f), new Vector2(centreX, 0f), new Vector2(size, size));
        return go.AddComponent<Image>(i => i.Sprite = sprite);
    }
}
