using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A horizontal control holding a value between <see cref="MinValue"/> and <see cref="MaxValue"/>. Every
/// change of the value runs the listeners, whether it comes from a pointer, from code or from a new range
/// that clamps it; setting the value it already has runs nothing. A pointer pressed on it, and then dragged
/// while held, sets the value at the pointer's place along the slider's width.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerMoveHandler
{
    private readonly List<Action<float>> _onValueChanged = new();
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private float _value;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Apply(_value);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Apply(_value);
        }
    }

    /// <summary>Rounds the value to the nearest whole number, halves to the even neighbour.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Apply(_value);
        }
    }

    public float Value
    {
        get => _value;
        set => Apply(value);
    }

    /// <summary>The value's place in the range, 0 at the minimum and 1 at the maximum (0 for an empty range).</summary>
    public float NormalizedValue => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);

    /// <summary>Stretched from the left edge to the value's place; optional.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Pinned at the value's place; optional.</summary>
    public RectTransform? HandleRect { get; set; }

    public void AddListener(Action<float> onValueChanged) => _onValueChanged.Add(onValueChanged);

    public void RemoveListener(Action<float> onValueChanged) => _onValueChanged.Remove(onValueChanged);

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnPointerMove(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected internal override void OnCreate() => PlaceVisuals();

    private void SetFromPointer(Vector2 canvasPosition)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        var canvas = rect?.Canvas;
        if (rect is null || canvas is null)
        {
            return;
        }

        var area = rect.RectIn(canvas.SizeFor(World.Ui.ScreenSize));
        var t = area.Width <= 0f ? 0f : Math.Clamp((canvasPosition.X - area.X) / area.Width, 0f, 1f);
        Apply(_min + t * (_max - _min));
    }

    private void Apply(float requested)
    {
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var value = Math.Clamp(requested, low, high);
        if (_wholeNumbers)
        {
            value = MathF.Round(value, MidpointRounding.ToEven);
        }

        if (value == _value)
        {
            return;
        }

        _value = value;
        PlaceVisuals();
        foreach (var listener in _onValueChanged.ToArray())
        {
            listener(value);
        }
    }

    private void PlaceVisuals()
    {
        var t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(t, 1f);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }

        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(t, 0.5f);
            HandleRect.AnchorMax = new Vector2(t, 0.5f);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
