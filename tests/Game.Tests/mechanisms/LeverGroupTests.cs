using System.Numerics;
using Engine.Core;
using Engine.Services;
using Game.Mechanisms;

namespace Game.Tests.Mechanisms;

/// <summary>
/// Four levers L0 to L3, each with the riddles "L{n} a" and "L{n} b", three signs S0 to S2 and one
/// recorded part. The fixed draws choose L2 (riddle b), then L0 of the three left (riddle a), then L3 of
/// the two left (riddle b); L1 is the lever that must stay off.
/// </summary>
public class LeverGroupTests : IDisposable
{
    private static readonly int[] Draws = { 2, 1, 0, 0, 1, 1 };

    private readonly ScriptedRandom _random = new(Draws);
    private readonly LeverBench _bench;
    private readonly List<Lever> _levers = new();
    private readonly List<Sign> _signs = new();
    private readonly RecordingPart _part;

    public void Dispose() => _bench.Dispose();

    public LeverGroupTests()
    {
        _bench = new LeverBench(_random);
        _part = _bench.Rig.Part();
    }

    private MechanismRig Rig => _bench.Rig;

    private static Phrase Riddle(string text) => new() { English = text, Ukrainian = text + " (uk)", Russian = text + " (ru)" };

    private void SpawnGroup(int levers = 4, int signs = 3, int riddles = 2)
    {
        var group = new GameObject("group");
        var entries = new List<NumberWithPhraseAndLever>();
        for (var n = 0; n < levers; n++)
        {
            _levers.Add(_bench.Lever(new Vector3(3f * n, 0f, 0f)));
            var entry = new NumberWithPhraseAndLever { lever = _levers[n] };
            entry.mysteries.AddRange(new[] { "a", "b" }.Take(n == 0 ? riddles : 2).Select(letter => Riddle($"L{n} {letter}")));
            entries.Add(entry);
        }

        for (var n = 0; n < signs; n++)
        {
            var sign = SignObject.Build($"S{n}", Riddle($"S{n} as placed"));
            sign.Transform.Position = new Vector3(3f * n, 10f, 0f);
            _signs.Add(Rig.Spawn<Sign>(sign));
        }

        group.AddComponent<LeverGroup>(g =>
        {
            g.movableParts.Add(_part);
            g.allLevers.AddRange(entries);
            g.notInitializedSigns.AddRange(_signs);
        });
        Rig.World.Spawn(group);
        Rig.Host.Step();
    }

    private void Toggle(string script)
    {
        foreach (var name in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            _bench.Flip(_levers[name[1] - '0']);
        }
    }

    [Fact]
    public void Chosen_levers_riddles_go_onto_the_signs_in_order_of_choice_with_the_draws_logged()
    {
        SpawnGroup();

        Assert.Equal(new[] { "L2 b", "L0 a", "L3 b" }, _signs.Select(s => s.signContent.English));
        Assert.Equal(new[] { (0, 4), (0, 2), (0, 3), (0, 2), (0, 2), (0, 2) }, _random.IntRanges);
        var lines = Rig.Host.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message);
        Assert.Equal(new[]
        {
            "Sign initialized. Random number: 3. Mystery index: 1",
            "Sign initialized. Random number: 1. Mystery index: 0",
            "Sign initialized. Random number: 2. Mystery index: 1",
        }, lines);
    }

    /// <summary>Each name flips that lever; every lever event re-issues the state to the part.</summary>
    [Theory]
    [InlineData("L2 L0 L3", "disable disable enable")]
    [InlineData("L3 L0 L2", "disable disable enable")]
    [InlineData("L2 L0 L3 L1", "disable disable enable disable")]
    [InlineData("L1 L2 L0 L3", "disable disable disable disable")]
    [InlineData("L1 L2 L0 L3 L1", "disable disable disable disable enable")]
    [InlineData("L2 L0 L3 L0", "disable disable enable disable")]
    [InlineData("L2 L0 L1", "disable disable disable")]
    public void Parts_open_only_while_the_three_chosen_levers_are_on_and_the_other_is_off(string script, string calls)
    {
        SpawnGroup();

        Toggle(script);

        Assert.Equal(calls, string.Join(" ", _part.Calls));
        Assert.False(_part.IsEnabled);
    }

    /// <summary>
    /// A group short of levers, signs or riddles logs one line and stays inert: it draws nothing, writes
    /// no sign, answers no lever, and the level goes on.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(4, 2, 2)]
    [InlineData(4, 3, 1)]
    public void Group_short_of_levers_signs_or_riddles_logs_one_line_and_stays_inert(int levers, int signs, int riddles)
    {
        SpawnGroup(levers, signs, riddles);

        var error = Assert.Single(Rig.Host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("'group'", error.Message);
        Assert.Contains("inert", error.Message);
        Assert.Empty(_random.IntRanges);
        Assert.All(_signs, s => Assert.EndsWith("as placed", s.signContent.English));

        Toggle(string.Join(" ", Enumerable.Range(0, levers).Select(n => $"L{n}")));

        Assert.All(_levers, lever => Assert.True(lever.IsEnabled));
        Assert.Empty(_part.Calls);
        Assert.Single(Rig.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
