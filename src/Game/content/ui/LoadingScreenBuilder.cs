using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The loading screen: a full-screen cover on a canvas above everything. "Open" fades it in over half a
/// second, "Close" fades it out; its animator starts covered, so a scene that fires "Close" at start fades in
/// from it. With <c>coveredBeforeFirstFrame</c> false the cover is clear until the animator first runs, so
/// switching the animator off before then leaves nothing on the screen. The cover takes the pointer only
/// while it is not fully clear.
/// </summary>
internal static class LoadingScreenBuilder
{
    public const float FadeSeconds = 0.5f;
    public static readonly Color Cover = new(0.05f, 0.05f, 0.06f);

    public static Animator Build(SceneBuilder scene, string caption, int sortingOrder = 100, string name = "Loading Screen", bool coveredBeforeFirstFrame = true)
    {
        var root = scene.Add(name);
        root.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        root.AddComponent<RectTransform>(r => r.Stretch());
        var image = root.AddComponent<Image>(i =>
        {
            i.Color = Cover.WithAlpha(coveredBeforeFirstFrame ? 1f : 0f);
            i.RaycastTarget = coveredBeforeFirstFrame;
        });
        var label = new GameObject("Caption", root.Transform);
        label.AddComponent<RectTransform>(r =>
        {
            r.Anchor(new Vector2(0.5f, 0.5f));
            r.SizeDelta = new Vector2(800f, 80f);
        });
        var text = label.AddComponent<Text>(t =>
        {
            t.Value = caption;
            t.FontSize = 40f;
            t.Color = new Color(0.9f, 0.9f, 0.9f, coveredBeforeFirstFrame ? 1f : 0f);
            t.RaycastTarget = false;
        });

        return root.AddComponent<Animator>(animator =>
        {
            void SetAlpha(float a)
            {
                image.Color = Cover.WithAlpha(a);
                image.RaycastTarget = a > 0f;
                text.Color = text.Color.WithAlpha(a);
            }

            animator.AddState("Covered", new AnimationClip("Covered", 1f, loop: true).FloatKeys(SetAlpha, (0f, 1f), (1f, 1f)));
            var opening = animator.AddState("Open", new AnimationClip("Open", FadeSeconds).FloatKeys(SetAlpha, (0f, 0f), (FadeSeconds, 1f)));
            var closing = animator.AddState("Close", new AnimationClip("Close", FadeSeconds).FloatKeys(SetAlpha, (0f, 1f), (FadeSeconds, 0f)));
            animator.AddAnyStateTransition(opening, AnimatorCondition.Trigger("Open"));
            animator.AddAnyStateTransition(closing, AnimatorCondition.Trigger("Close"));
        });
    }
}
