using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

internal static class TestWorlds
{
    /// <summary>A headless host whose frame is exactly one physics step long.</summary>
    public static HeadlessHost Host() => HeadlessHost.Create(frameTime: 0.02f);
}
