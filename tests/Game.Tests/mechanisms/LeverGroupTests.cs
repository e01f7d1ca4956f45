using System.Numerics;
using Engine.Core;
using Engine.Services;
using Game.Mechanisms;

namespace Game.Tests.Mechanisms;

/// <summary>
/// Four levers L0 to L3 unless a test says otherwise, each with the riddles "L{n} a" and "L{n} b", three
/// signs S0 to S2 and one recorded part. The fixed draws choose L2 (riddle b), then L0 of those left
/// (riddle a), then the second of those left (riddle b): L3 of four levers, whose L1 must stay off; L3 of
/// five, whose L1 and L4 must stay off; L1 of three, the only one left.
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
    [InlineData(4, "L2 L0 L3", "disable disable enable")]
    [InlineData(4, "L3 L0 L2", "disable disable enable")]
    [InlineData(4, "L2 L0 L3 L1", "disable disable enable disable")]
    [InlineData(4, "L1 L2 L0 L3", "disable disable disable disable")]
    [InlineData(4, "L1 L2 L0 L3 L1", "disable disable disable disable enable")]
    [InlineData(4, "L2 L0 L3 L0", "disable disable enable disable")]
    [InlineData(4, "L2 L0 L1", "disable disable disable")]
    [InlineData(3, "L0 L1 L2 L1", "disable disable enable disable")]
    [InlineData(5, "L2 L0 L3 L4 L1 L4 L1", "disable disable enable disable disable disable enable")]
    public void Parts_open_only_while_the_three_chosen_levers_are_on_and_the_others_are_off(int levers, string script, string calls)
    {
        SpawnGroup(levers);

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
