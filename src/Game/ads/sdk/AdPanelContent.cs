namespace Ads.Sdk;

/// <summary>
/// What a full-screen advertisement's panel says: a line under the title, the countdown (with "{0}" for
/// the whole seconds left), the line that replaces it once the countdown is over, and its length.
/// </summary>
internal sealed record AdPanelContent(string Body, string CountdownFormat, string FinishedText, double Seconds);
