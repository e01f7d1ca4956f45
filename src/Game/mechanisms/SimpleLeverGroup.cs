using Engine.Core;
using Game.Mechanisms;

/// <summary>
/// Opens its parts while all of its levers are on and closes them as soon as one is off; every lever event
/// re-issues that state to every part.
/// </summary>
public sealed class SimpleLeverGroup : Component
{
    internal List<SwitchablePart> movableParts = new();
    internal List<Lever> allLevers = new();

    protected override void OnFirstFrame()
    {
        foreach (var lever in allLevers)
        {
            lever.OnStateChange += OnOneLeverStateChange;
        }
    }

    private void OnOneLeverStateChange()
    {
        var open = allLevers.All(lever => lever.IsEnabled);
        foreach (var part in movableParts)
        {
            World.Tasks.Run(open ? part.Enable : part.Disable);
        }
    }
}
