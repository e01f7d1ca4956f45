using Engine.Services;

namespace Engine.Core;

/// <summary>What a host hands to a new world.</summary>
public sealed record WorldServices(ILog Log, IRandom Random, Preferences Preferences, ApplicationServices Application);
