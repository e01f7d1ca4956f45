/*
 * Holds the failure reasons as shared immutable instances; the service passes one to a load
 * callback or returns it from a showing attempt, where null means success.
 */
namespace Ads.Sdk;

/// <summary>Why a load or a showing failed; the text is meant for the log.</summary>
public sealed class AdError
{
    public static readonly AdError NetworkError = new("Network error: the request did not reach the advertisement server.");
    /// <summary>
    /// Drawn only after the network check passes: with LoadFailureRate 0.2 and FillRate 0.5, about
    /// 0.8 × 0.5 = 40% of requests end here.
    /// </summary>
    public static readonly AdError NoFill = new("No fill: no advertisement is available for this request.");
    /// <summary>
    /// Tested before either random draw, so a blank or whitespace id fails whatever the rates.
    /// </summary>
    public static readonly AdError MissingUnitId = new("Invalid request: the advertisement unit id is empty.");
    public static readonly AdError AlreadyShown = new("The advertisement has already been shown.");
    public static readonly AdError Expired = new("The advertisement has expired; load a new one.");
    public static readonly AdError AnotherAdShowing = new("Another full-screen advertisement is already showing.");
    public static readonly AdError PresentationFailed = new("The advertisement could not be presented.");

    public AdError(string message)
    {
        Message = message;
    }

    public string Message { get; }
}
