using Ads.Sdk;
using Engine.Core;

/// <summary>Starts the advertisement service each time it is created; nobody waits for the start to finish.</summary>
public sealed class AdsInit : Component
{
    protected override void OnCreate() => AdService.Of(World).Initialize(static () => { });
}
