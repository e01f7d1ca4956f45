/// <summary>
/// Pins how passed and secret flags are set on a list of levels: ChangeLevelStatus and
/// ChangeLevelSecretStatus look an entry up by id, change the first match and ignore ids they can't
/// find. AllLevels works on the caller's own list, so changes show through both.
/// </summary>
public class AllLevelsTests
{
    private static List<LevelData> Levels(params int[] ids) => ids.Select(id => new LevelData { Level = id }).ToList();

    /// <summary>
    /// With ids 1, 3, 3 and id 3 only the middle entry is marked, as the search stops at the first
    /// match. With ids -1, 2 and id -1 nothing is marked, even though an entry carries that id.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, -1, new bool[] { false, false, false })]
    [InlineData(new[] { 0, 1, 2 }, 0, new[] { true, false, false })]
    [InlineData(new[] { 1, 3, 3 }, 3, new[] { false, true, false })]
    [InlineData(new[] { 1, 2, 4 }, 3, new bool[] { false, false, false })]
    [InlineData(new[] { -1, 2 }, -1, new bool[] { false, false })]
    public void Level_status_marks_only_the_first_entry_with_a_non_negative_id(int[] ids, int id, bool[] expected)
    {
        var passed = new AllLevels(Levels(ids));
        var secrets = new AllLevels(Levels(ids));

        // Each call gets its own list, so the checks below can prove that neither method touches
        // the other's flag.
        passed.ChangeLevelStatus(id, true);
        secrets.ChangeLevelSecretStatus(id, true);

        Assert.Equal(expected, passed.Levels!.Select(l => l.IsPassed));
        Assert.Equal(expected, secrets.Levels!.Select(l => l.IsSecretFinded));
        Assert.All(passed.Levels!, l => Assert.False(l.IsSecretFinded));
        Assert.All(secrets.Levels!, l => Assert.False(l.IsPassed));
    }

    [Fact]
    public void Level_status_can_be_cleared_again()
    {
        var levels = new AllLevels(Levels(5));

        levels.ChangeLevelStatus(5, true);
        levels.ChangeLevelStatus(5, false);

        Assert.False(levels.Levels![0].IsPassed);
    }

    [Fact]
    public void Level_progress_keeps_the_given_list_object()
    {
        List<LevelData> list = Levels(1, 2);

        var levels = new AllLevels(list);
        levels.ChangeLevelStatus(2, true);

        Assert.Same(list, levels.Levels);
        Assert.True(list[1].IsPassed);
    }

    [Fact]
    public void Level_progress_without_a_list_ignores_status_changes()
    {
        var levels = new AllLevels(null);

        // Without a list both calls must return quietly, and neither may create one.
        levels.ChangeLevelStatus(1, true);
        levels.ChangeLevelSecretStatus(1, true);

        Assert.Null(levels.Levels);
    }
}
