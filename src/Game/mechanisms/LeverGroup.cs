using Engine.Core;

namespace Game.Mechanisms;

/// <summary>
/// Opens its parts only while three levers chosen at random when the level starts are on and every other
/// lever of the group is off. Each chosen lever has one of its two riddles written onto a sign, the k-th
/// choice onto the k-th sign, so the signs tell the player which levers to pull. Every lever event
/// re-issues the open or shut state to every part, even to a part already in it.
/// </summary>
public sealed class LeverGroup : Component
{
    private const int LeversToChoose = 3;
    private const int RiddlesPerLever = 2;

    internal List<SwitchablePart> movableParts = new();
    internal List<Sign> notInitializedSigns = new();
    internal List<NumberWithPhraseAndLever> allLevers = new();

    private readonly List<NumberWithPhraseAndLever> leversToEnableDoor = new();

    /// <summary>The levers drawn on the first frame, in the order their riddles went onto the signs.</summary>
    internal IEnumerable<Lever> ChosenLevers => leversToEnableDoor.Select(e => e.lever);

    protected override void OnFirstFrame()
    {
        if (!CanChoose())
        {
            // Without enough levers, signs or riddles there is no combination to choose: the group then
            // stays shut and deaf to its levers rather than failing the level's start.
            World.Log.Error(
                $"Lever group '{GameObject.Name}' needs {LeversToChoose} levers with {RiddlesPerLever} riddles each and {LeversToChoose} signs, "
                + $"but has {allLevers.Count} levers ({allLevers.Count(e => e.mysteries.Count < RiddlesPerLever)} short of riddles) "
                + $"and {notInitializedSigns.Count} signs; it stays inert.");
            return;
        }

        foreach (var entry in allLevers)
        {
            entry.lever.OnStateChange += OnOneLeverStateChange;
        }

        for (var pass = 0; pass < LeversToChoose; pass++)
        {
            var i = World.Random.Range(0, allLevers.Count);
            var entry = allLevers[i];
            leversToEnableDoor.Add(entry);
            var sign = notInitializedSigns[0];
            var m = World.Random.Range(0, RiddlesPerLever);
            var riddle = entry.mysteries[m];
            allLevers.RemoveAt(i);
            sign.InitPhrase(riddle);
            notInitializedSigns.RemoveAt(0);
            World.Log.Info($"Sign initialized. Random number: {i + 1}. Mystery index: {m}");
        }
    }

    private bool CanChoose() =>
        allLevers.Count >= LeversToChoose
        && notInitializedSigns.Count >= LeversToChoose
        && allLevers.All(e => e.mysteries.Count >= RiddlesPerLever);

    private void OnOneLeverStateChange()
    {
        var open = leversToEnableDoor.All(e => e.lever.IsEnabled) && !allLevers.Any(e => e.lever.IsEnabled);
        foreach (var part in movableParts)
        {
            World.Tasks.Run(open ? part.Enable : part.Disable);
        }
    }
}
