namespace Ads.Sdk;

/// <summary>One request for an advertisement; keywords narrow what the service picks.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();
}
