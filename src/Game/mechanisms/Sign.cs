using Engine.Core;
using Engine.Physics;

/// <summary>
/// A sign that shows its text while the character stands at it. The character's first visit hides the
/// sign's mark for good. A lever group may replace the text before the character arrives; the text is
/// only read when the character enters.
/// </summary>
public sealed class Sign : Component
{
    internal Phrase signContent = new();
    internal GameObject exclamationMark = null!;

    /// <summary>True with the sign's text when the character enters a sign, false with it when the character leaves.</summary>
    public static readonly StaticEvent<Action<bool, Phrase>> OnOpenSignPanel = new();

    public void InitPhrase(Phrase phrase) => signContent = phrase;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsCharacter())
        {
            return;
        }

        OnOpenSignPanel.Raise(true, signContent);
        exclamationMark.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsCharacter())
        {
            OnOpenSignPanel.Raise(false, signContent);
        }
    }
}
