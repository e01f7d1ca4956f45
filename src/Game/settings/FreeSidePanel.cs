using Engine.Core;
using Engine.UI;

/// <summary>
/// The language and display switches share the editor's free side with the category's choice panel, so
/// only one of them shows at a time: opening the switches puts away the choice panel that was showing,
/// closing them brings it back, and a category chosen while they are open closes them, the one already
/// chosen included (its toggle reports no change, so its row's <see cref="CategoryClick"/> does). The free side is
/// the one the side panel leaves: when the side panel changes edges, all of them move to the other side.
/// </summary>
public sealed class FreeSidePanel : Component
{
    internal GameObject panel = null!;
    internal List<GameObject> choicePanels = new();
    internal ControlSettingsPanel sidePanel = null!;

    private readonly List<GameObject> _putAway = new();
    private bool _mirrored;

    public bool IsOpen => panel.ActiveSelf;

    /// <summary>Bound to the control that opens and closes the switches.</summary>
    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
            return;
        }

        _putAway.Clear();
        _putAway.AddRange(choicePanels.Where(p => p.ActiveSelf));
        foreach (var choice in _putAway)
        {
            choice.SetActive(false);
        }

        panel.SetActive(true);
    }

    protected override void OnLateFrame()
    {
        if (sidePanel.IsDockedLeft != _mirrored)
        {
            _mirrored = sidePanel.IsDockedLeft;
            foreach (var shared in choicePanels.Append(panel))
            {
                shared.GetComponent<RectTransform>()!.MirrorHorizontally();
            }
        }

        if (IsOpen && choicePanels.Any(p => p.ActiveSelf))
        {
            _putAway.Clear();
            panel.SetActive(false);
        }
    }

    /// <summary>
    /// Closes the switches, when they are open, and brings back the choice panel they put away unless another
    /// category's panel has just been shown in its place.
    /// </summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        panel.SetActive(false);
        if (!choicePanels.Any(p => p.ActiveSelf))
        {
            foreach (var choice in _putAway)
            {
                choice.SetActive(true);
            }
        }

        _putAway.Clear();
    }
}
