/*
 * Pins the rules that turn a tree read from a save into the tree the game holds, and the choice of
 * the level to load. SetPouch takes the held tree and the tree read, and gives back the one to
 * keep: the held one if nothing was read, otherwise the read one with its gaps filled from the
 * defaults. The class plays the holder, storing that result in _tree, while a counter stands for
 * writing to disk. The level list passed to the constructor is shared with the default tree, so
 * several checks are about object identity.
 */
using System.Numerics;
using Engine.Services;

public class PouchStateTests
{
    private readonly LayoutDefaults _defaults = TestLayouts.Complete();
    private readonly List<LevelData> _levels = DefaultLayoutAssets.Levels();
    private readonly Log _log = new();
    private readonly PouchState _state;
    /// <summary>
    /// Replaced by whatever SetPouch returns, so a test that needs the earlier tree has to keep its
    /// own reference.
    /// </summary>
    private PlayerData _tree;
    /// <summary>
    /// Counts how often the rules ask for a save; no file is written here.
    /// </summary>
    private int _saves;

    public PouchStateTests()
    {
        // The callback only counts. Creating the state and its default tree must not call it,
        // which the first test checks.
        _state = new PouchState(_defaults, _levels, _log, () => _saves++);
        _tree = _state.CreateDefaultTree();
    }

    // As the holder does: it keeps whichever tree the rules give back.
    private void SetPouch(PlayerData? read) => _tree = _state.SetPouch(_tree, read);

    [Fact]
    public void New_state_holds_the_default_tree_over_the_configured_level_list()
    {
        Assert.Equal(1, _tree.CurrentLevel);
        Assert.Equal(0, _state.LevelToLoad);
        Assert.Same(_levels, _tree.AllLevels!.Levels);
        TreeAssert.Equal(new PlayerData(_defaults.CreateLayout(), 1, new AllLevels(_levels)), _tree);
        Assert.Same(_tree, _tree);
        Assert.Equal(0, _saves);
    }

    /// <summary>
    /// Only -1 is turned into 0. Other negative ids pass unchanged, as -2 shows, so callers can't
    /// rely on the stored id being zero or more.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(-2, -2)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void Level_to_load_keeps_the_id_except_minus_one(int id, int expected)
    {
        _state.SetLevelToLoad(id);

        Assert.Equal(expected, _state.LevelToLoad);
    }

    [Fact]
    public void Continuing_loads_the_current_level()
    {
        _tree.CurrentLevel = 4;

        _state.SetCurrentLevel(_tree);

        Assert.Equal(4, _state.LevelToLoad);
    }

    [Fact]
    public void No_tree_from_the_file_logs_and_writes_back_the_held_tree()
    {
        // With nothing read, the held object itself is kept and one save is requested, so the file
        // gets a valid tree again.
        PlayerData held = _tree;

        SetPouch(null);

        Assert.True(_log.Contains(LogLevel.Error, "Save is null"));
        Assert.Equal(1, _saves);
        Assert.Same(held, _tree);
    }

    /// <summary>
    /// Zero is what a save without a CurrentLevel member yields, and it becomes 1. Nothing else is
    /// corrected: -3 stays -3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, -3)]
    [InlineData(7, 7)]
    public void Adopted_tree_has_only_a_current_level_of_zero_set_to_one(int currentLevel, int expected)
    {
        var tree = new PlayerData(_defaults.CreateLayout(), currentLevel, new AllLevels(new List<LevelData>()));

        SetPouch(tree);

        Assert.Same(tree, _tree);
        Assert.Equal(expected, tree.CurrentLevel);
        // Adopting a tree requests no save, even when its level was corrected; the change reaches
        // the disk with the next save.
        Assert.Equal(0, _saves);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Adopted_tree_without_layout_or_progress_gets_the_defaults()
    {
        // The missing progress gets the configured list object itself, not a copy, as the identity
        // check below shows.
        SetPouch(new PlayerData(null, 2, null));

        TreeAssert.Equal(new PlayerData(_defaults.CreateLayout(), 2, new AllLevels(_levels)), _tree);
        Assert.Same(_levels, _tree.AllLevels!.Levels);
    }

    [Fact]
    public void Missing_elements_are_appended_from_the_defaults_and_present_ones_kept()
    {
        // The map starts with two elements out of enum order. They must stay first, in their own
        // order, with the seven missing ones following in the order of the defaults: 2 + 7 = 9.
        var layout = new AllElements { PlayerControlType = PlayerControlType.Zones };
        var minimap = new ElementSetting(new Vector2(-1, -2), 0.5f, 0.25f);
        layout.elementsSettings![Elements.Minimap] = minimap;
        layout.elementsSettings[Elements.JumpZone] = new ElementSetting(Vector2.Zero, 2f, 0f);

        SetPouch(new PlayerData(layout, 3, new AllLevels(new List<LevelData>())));

        var settings = _tree.AllElements!.elementsSettings!;
        Assert.Equal(
            new[]
            {
                Elements.Minimap, Elements.JumpZone, Elements.LeftButton, Elements.RightButton, Elements.JumpButton,
                Elements.LeftZone, Elements.RightZone, Elements.HealthBar, Elements.PauseButton,
            },
            settings.Keys);
        // The present entry has to remain the same object, so settings the player already has are
        // neither copied nor reset.
        Assert.Same(minimap, settings[Elements.Minimap]);
        Assert.Equal(new Vector2(-1, -2), minimap.AnchoredPos.ToVector2());
        // This entry was given alpha 0 and the origin as its position; zeros count as present
        // values, and its scale of 2 is kept.
        Assert.Equal(2f, settings[Elements.JumpZone].Scale);
        Assert.Equal(_defaults.CreateLayout().elementsSettings![Elements.HealthBar].Alpha, settings[Elements.HealthBar].Alpha);
        Assert.Equal(PlayerControlType.Zones, _tree.AllElements.PlayerControlType);
    }

    [Fact]
    public void A_layout_without_a_map_gets_the_whole_default_map()
    {
        // A null map is filled as a whole on the same layout object, and the choices on that
        // object stay as they were read.
        var layout = new AllElements { elementsSettings = null, PauseType = PauseTypes.Gesture };

        SetPouch(new PlayerData(layout, 1, new AllLevels(_levels)));

        Assert.Equal(Enum.GetValues<Elements>(), layout.elementsSettings!.Keys);
        Assert.Equal(PauseTypes.Gesture, layout.PauseType);
    }

    [Fact]
    public void A_progress_without_a_list_gets_the_configured_list_and_a_list_of_its_own_is_kept()
    {
        // The list is put into the AllLevels object that was read, so a reference taken before the
        // call sees it.
        var withoutList = new AllLevels(null);
        SetPouch(new PlayerData(null, 1, withoutList));
        Assert.Same(_levels, withoutList.Levels);

        var ownList = new List<LevelData> { new() { Level = 9 } };
        SetPouch(new PlayerData(null, 1, new AllLevels(ownList)));
        // The player's list stays the same object even when entries are added to it, and its own
        // entry stays first.
        Assert.Same(ownList, _tree.AllLevels!.Levels);
        Assert.Equal(9, ownList[0].Level);
    }

    /// <summary>
    /// A save from a version with fewer levels stayed at its old count, so winning its last level
    /// sent the player back to level 1 instead of on to the first new one.
    /// </summary>
    [Fact]
    public void A_list_saved_with_fewer_levels_gains_the_new_ones_unplayed_after_its_own_in_order()
    {
        // The saved ids are out of order on purpose. Were six levels configured, the result would
        // be 2, 1, 3, 4, 5, 6: saved entries keep their places and missing ids are appended in
        // ascending order.
        var old = new List<LevelData>
        {
            new() { Level = 2, IsPassed = true },
            new() { Level = 1, IsPassed = true, IsSecretFinded = true },
            new() { Level = 3, IsPassed = true },
        };
        // Holds references to the three saved entries, because the list itself grows in place
        // during the call.
        var kept = old.ToArray();

        SetPouch(new PlayerData(null, 3, new AllLevels(old)));

        Assert.Same(old, _tree.AllLevels!.Levels);
        Assert.Equal(new[] { 2, 1, 3 }.Concat(Enumerable.Range(4, _levels.Count - 3)), old.Select(l => l.Level));
        Assert.Equal(kept, old.Take(3));
        Assert.True(kept[1].IsSecretFinded);
        Assert.All(old.Skip(3), l => Assert.False(l.IsPassed || l.IsSecretFinded));
        // The appended entries are new objects. Sharing the configured ones would let progress in
        // this save mark the configured list.
        Assert.All(old.Skip(3), l => Assert.DoesNotContain(l, _levels));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Changes_made_through_the_live_tree_reach_the_next_save_text()
    {
        // The tree is changed directly, with no call to the state, so the serializer must read the
        // live objects and not an earlier snapshot.
        _tree.AllLevels!.ChangeLevelStatus(1, true);
        _tree.AllElements!.elementsSettings![Elements.PauseButton].Scale = 1.25f;

        string json = SaveSerializer.Serialize(_tree);

        Assert.Contains("{\"Level\":1,\"IsPassed\":true,", json);
        Assert.Contains("\"PauseButton\":{\"AnchoredPos\":{\"x\":8.0,\"y\":8.0},\"Scale\":1.25,", json);
        // The default tree uses the configured list itself, so passing a level shows there as
        // well.
        Assert.True(_levels[0].IsPassed);
    }
}
