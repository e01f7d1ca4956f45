namespace Ads.Sdk;

/// <summary>Describes the response that delivered a loaded advertisement.</summary>
public sealed class ResponseInfo
{
    public ResponseInfo(string responseId, string adUnitId, string format, IReadOnlyList<string> keywords)
    {
        ResponseId = responseId;
        AdUnitId = adUnitId;
        Format = format;
        Keywords = keywords;
    }

    public string ResponseId { get; }

    public string AdUnitId { get; }

    public string Format { get; }

    /// <summary>The keywords of the request it answered.</summary>
    public IReadOnlyList<string> Keywords { get; }

    public string Description =>
        $"response {ResponseId}, unit {AdUnitId}, format {Format}, keywords {(Keywords.Count == 0 ? "none" : string.Join(", ", Keywords))}, offline network";
}
