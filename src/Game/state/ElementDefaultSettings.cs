/// <summary>
/// Configured defaults of one family of on-screen elements: default positions, size and transparency,
/// and the ranges the layout editor offers. Content builders set it once; nothing changes it afterwards.
/// </summary>
public sealed class ElementDefaultSettings
{
    private readonly List<ElementSettingPair> defaultPositions = new();
    private readonly float maxSize;
    private readonly float minSize;
    private readonly float defaultSize;
    private readonly bool changeAlpha = true;
    private readonly float maxAlpha;
    private readonly float minAlpha;
    private readonly float defaultAlpha;
    private readonly bool haveIntValue;
    private readonly Phrase intFieldTitle = new();
    private readonly int minValue;
    private readonly int maxValue;

    public IReadOnlyList<ElementSettingPair> DefaultPositions
    {
        get => defaultPositions;
        internal init => defaultPositions = value.ToList();
    }

    /// <summary>Scale at the size slider's top end.</summary>
    public float MaxSize { get => maxSize; internal init => maxSize = value; }

    /// <summary>Scale at the size slider's bottom end.</summary>
    public float MinSize { get => minSize; internal init => minSize = value; }

    /// <summary>Scale of the default layout and of the editor's resets.</summary>
    public float DefaultSize { get => defaultSize; internal init => defaultSize = value; }

    /// <summary>Whether the editor lets the player fade this family.</summary>
    public bool ChangeAlpha { get => changeAlpha; internal init => changeAlpha = value; }

    public float MaxAlpha { get => maxAlpha; internal init => maxAlpha = value; }

    public float MinAlpha { get => minAlpha; internal init => minAlpha = value; }

    /// <summary>
    /// Alpha of the editor's resets, and of the default layout for the buttons, the health indicator and
    /// the pause button (zones and the minimap start opaque).
    /// </summary>
    public float DefaultAlpha { get => defaultAlpha; internal init => defaultAlpha = value; }

    /// <summary>Whether the editor shows an integer slider for this family.</summary>
    public bool HaveIntValue { get => haveIntValue; internal init => haveIntValue = value; }

    public Phrase IntFieldTitle { get => intFieldTitle; internal init => intFieldTitle = value; }

    public int MinValue { get => minValue; internal init => minValue = value; }

    public int MaxValue { get => maxValue; internal init => maxValue = value; }
}
