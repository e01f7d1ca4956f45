namespace Ads.Sdk;

/// <summary>What a rewarded advertisement grants once it has been watched to the end.</summary>
public sealed record Reward(string Type, double Amount);
