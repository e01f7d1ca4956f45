using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the minimap: a 256 × 144 frame pinned to the top-right corner by its centre, just under the
/// pause button, and a second camera that rides on the main camera and shows a wider view of the same
/// spot inside the frame, at half the physics rate.
/// </summary>
internal static class MinimapBuilder
{
    public static readonly Vector2 FrameSize = new(256f, 144f);

    // Half the visible height in world units: far wider than the play view, to show the level around it.
    private const float ViewHalfHeight = 18f;
    private static readonly Color Background = new(0.33f, 0.35f, 0.4f);

    public static Minimap Build(Transform canvas, Camera mainCamera)
    {
        var frame = UiFactory.Rect(canvas, "Minimap", Vector2.One, DefaultLayoutAssets.Minimap().DefaultPositions[0].anchorPos, FrameSize);
        var image = frame.AddComponent<Image>(i =>
        {
            i.Sprite = ControlArt.MinimapFrame;
            // The frame is decoration: touches go through it to whatever lies below.
            i.RaycastTarget = false;
        });

        var cameraObject = new GameObject("Minimap Camera", mainCamera.Transform);
        var view = cameraObject.AddComponent<Camera>(c =>
        {
            c.KeepsLastImage = true;
            c.OrthographicSize = ViewHalfHeight;
            c.Background = Background;
            c.Depth = mainCamera.Depth + 1;
        });

        frame.AddComponent<MinimapCamera>(m => m.minimapCamera = cameraObject);
        return frame.AddComponent<Minimap>(m =>
        {
            m.minimapRect = frame.GetComponent<RectTransform>()!;
            m.minimapImage = image;
            m.minimapView = view;
        });
    }
}
