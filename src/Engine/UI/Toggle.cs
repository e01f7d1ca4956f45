using Engine.Core;

namespace Engine.UI;

/// <summary>
/// An on/off control. A pointer click flips it; setting <see cref="IsOn"/> from code works the same way.
/// Its listeners run only when the state really changes. The checkmark graphic is drawn exactly while it is
/// on. In a <see cref="ToggleGroup"/> turning one member on turns the others off, and when the group keeps one
/// on, a click on the member that is on does nothing (code may still turn it off).
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private readonly List<Action<bool>> _onValueChanged = new();
    private Graphic? _checkmark;
    private ToggleGroup? _group;
    private bool _isOn;

    /// <summary>The face the checkmark sits on and the pointer lands on; the object's own image unless set.</summary>
    public Image? Graphic { get; set; }

    /// <summary>Shown while the toggle is on; optional.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            ShowCheckmark();
            if (value)
            {
                // The group is settled before anyone hears of the change, so listeners see one member on.
                _group?.TurnOthersOff(this);
            }

            foreach (var listener in _onValueChanged.ToArray())
            {
                listener(value);
            }
        }
    }

    public void AddListener(Action<bool> onValueChanged) => _onValueChanged.Add(onValueChanged);

    public void RemoveListener(Action<bool> onValueChanged) => _onValueChanged.Remove(onValueChanged);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !_isOn;
    }

    protected internal override void OnCreate() => Graphic ??= GameObject.GetComponent<Image>();

    protected internal override void OnDestroyed() => Group = null;

    private void ShowCheckmark()
    {
        if (_checkmark is not null)
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
