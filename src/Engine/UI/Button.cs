using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A clickable control: a pointer that goes down and comes up on it runs the bound operations in the
/// order they were bound. While held its target graphic is tinted darker; a non-interactable button
/// ignores pointers and is drawn faded.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(1f, 1f, 1f, 0.45f);
    private readonly ListPool<Action> _snapshots = new();
    private readonly List<Action> _onClick = new();
    private bool _interactable = true;
    private int _pointersDown;
    private Color _baseColor;
    private bool _tinted;

    /// <summary>The graphic tinted while held; the first graphic on the object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            _pointersDown = 0;
            ApplyTint();
        }
    }

    public bool IsHeld => _pointersDown > 0;

    /// <summary>Binds an operation to a click.</summary>
    public void AddListener(Action action) => _onClick.Add(action);

    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>Runs the bound operations as a click would.</summary>
    public void Click()
    {
        // A copy, so an operation may bind or unbind others; lent, so a click allocates nothing.
        var actions = _snapshots.Rent(_onClick);
        foreach (var action in actions)
        {
            action();
        }

        _snapshots.Return(actions);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable)
        {
            return;
        }

        _pointersDown++;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pointersDown = Math.Max(0, _pointersDown - 1);
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_interactable)
        {
            Click();
        }
    }

    protected internal override void OnCreate()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
        ApplyTint();
    }

    protected internal override void OnDisabled()
    {
        _pointersDown = 0;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (TargetGraphic is null)
        {
            return;
        }

        if (!_tinted)
        {
            _baseColor = TargetGraphic.Color;
        }

        var tint = !_interactable ? DisabledTint : _pointersDown > 0 ? PressedTint : Color.White;
        _tinted = tint != Color.White;
        TargetGraphic.Color = _baseColor * tint;
    }
}
