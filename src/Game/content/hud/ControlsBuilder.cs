/*
 * Creates a stretched root with a "Zones" and a "Buttons" group beneath it, each offering left,
 * right and jump. Every control takes its position from its family's default layout, looked up by
 * element, and its anchor, size and sprite from the tables in Build. The resulting lists are
 * handed to the PlayerControls component on the root.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Quillmoor.CustomInput;

/// <summary>
/// Builds the two sets of on-screen controls and the component that chooses between them. The left and
/// right controls are pinned to the bottom-left corner and the jump controls to the bottom-right, each by
/// its centre at the default layout's position, so the screen looks right before the layout is applied.
/// Both sets start hidden: the start-up shows the chosen one.
/// </summary>
internal static class ControlsBuilder
{
    public static readonly Vector2 ButtonSize = new(150f, 150f);
    public static readonly Vector2 SideZoneSize = new(320f, 720f);
    public static readonly Vector2 JumpZoneSize = new(640f, 720f);

    /// <summary>
    /// Anchors are fractions of the parent rectangle, so (1, 0) is its bottom-right corner.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static PlayerControls Build(Transform canvas)
    {
        var root = new GameObject("Player Controls", canvas);
        root.AddComponent<RectTransform>(r => r.Stretch());

        var zoneDefaults = Defaults(DefaultLayoutAssets.Zones());
        var zones = Group(root.Transform, "Zones", new[]
        {
            (Elements.LeftZone, ButtonActions.Left, BottomLeft, SideZoneSize, ControlArt.Zone),
            (Elements.RightZone, ButtonActions.Right, BottomLeft, SideZoneSize, ControlArt.Zone),
            (Elements.JumpZone, ButtonActions.Jump, BottomRight, JumpZoneSize, ControlArt.Zone),
        }, zoneDefaults);

        var buttonDefaults = Defaults(DefaultLayoutAssets.Buttons());
        var buttons = Group(root.Transform, "Buttons", new[]
        {
            (Elements.LeftButton, ButtonActions.Left, BottomLeft, ButtonSize, ControlArt.Left),
            (Elements.RightButton, ButtonActions.Right, BottomLeft, ButtonSize, ControlArt.Right),
            (Elements.JumpButton, ButtonActions.Jump, BottomRight, ButtonSize, ControlArt.Jump),
        }, buttonDefaults);

        // Added last, since it needs both finished lists.
        return root.AddComponent<PlayerControls>(p =>
        {
            p.zones = zones;
            p.buttons = buttons;
        });
    }

    /// <summary>
    /// Throws if a family lists the same element twice.
    /// </summary>
    private static Dictionary<Elements, Vector2> Defaults(ElementDefaultSettings family) =>
        family.DefaultPositions.ToDictionary(pair => pair.element, pair => pair.anchorPos);

    /// <summary>
    /// Each element in the table must have an entry in the positions, otherwise the lookup throws
    /// while the HUD is being built.
    /// </summary>
    private static List<Controls> Group(
        Transform parent,
        string name,
        (Elements Element, ButtonActions Key, Vector2 Anchor, Vector2 Size, Sprite Sprite)[] controls,
        Dictionary<Elements, Vector2> positions)
    {
        var group = new GameObject(name, parent);
        group.AddComponent<RectTransform>(r => r.Stretch());
        // Hidden before the controls are added, so they are created under an inactive parent.
        group.SetActive(false);
        // ToList runs the lazy Select once, here. Left lazy, the objects would be created at each
        // enumeration instead.
        return controls.Select(c => Control(group.Transform, c.Element, c.Key, c.Anchor, positions[c.Element], c.Size, c.Sprite)).ToList();
    }

    private static Controls Control(Transform group, Elements element, ButtonActions key, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite)
    {
        var go = new GameObject(element.ToString(), group);
        var rect = go.AddComponent<RectTransform>(r =>
        {
            // The central pivot makes the position refer to the control's centre: a 150-unit
            // button reaches 75 units to each side of it.
            r.Anchor(anchor, new Vector2(0.5f, 0.5f));
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
        var image = go.AddComponent<Image>(i => i.Sprite = sprite);
        var button = go.AddComponent<UIButton>(b =>
        {
            b.key = key;
            b.element = element;
        });
        // Holds references to the components just made, so changes made through this record reach
        // the objects on screen. Its element matches the one given to the button.
        return new Controls { elementID = element, elementRect = rect, elementImage = image, elementUiButton = button };
    }
}
