namespace Ads.Sdk;

/// <summary>
/// What a full-screen advertisement's panel says: a line under the title, the countdown (with "{0}" for
/// the whole seconds left), the line that replaces it once the countdown is over, and its length; each
/// text in the three interface languages.
/// </summary>
internal sealed record AdPanelContent(Phrase Body, Phrase CountdownFormat, Phrase FinishedText, double Seconds);
