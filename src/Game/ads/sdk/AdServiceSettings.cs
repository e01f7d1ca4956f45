namespace Ads.Sdk;

/// <summary>
/// How the offline advertisement service behaves. Rates are fractions from 0 to 1 (0 and 1 are decided
/// without a random draw); times are real seconds, untouched by the game's time scale.
/// </summary>
public sealed record AdServiceSettings
{
    public static readonly AdServiceSettings Default = new();

    /// <summary>Share of requests that fail before reaching the server.</summary>
    public double LoadFailureRate { get; init; }

    /// <summary>Share of the remaining requests that return an advertisement; the rest get no fill.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Share of showings that fail to open.</summary>
    public double ShowFailureRate { get; init; }

    /// <summary>Seconds from a request to its completion callback.</summary>
    public double LoadLatencySeconds { get; init; } = 0.5;

    /// <summary>Seconds a loaded full-screen advertisement stays showable.</summary>
    public double ExpirySeconds { get; init; } = 3600;

    /// <summary>Seconds before an interstitial can be closed; 0 makes it closable at once.</summary>
    public double InterstitialSeconds { get; init; } = 3;

    /// <summary>Seconds a rewarded advertisement plays before it grants its reward and can be closed.</summary>
    public double RewardedSeconds { get; init; } = 5;
}
