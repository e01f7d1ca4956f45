/// <summary>The game tests' playthrough of every level, each with the seed and controls its test plays with.</summary>
internal sealed class LevelPlaythroughs
{
    /// <summary>
    /// One instance serves the entries for levels 2 to 8, while both level 1 entries create their
    /// test class anew each time they are played.
    /// </summary>
    private readonly LevelPlaythroughTests _levels = new();

    /// <summary>
    /// Each read builds new playthroughs with no recorded frames, so a caller has to keep the
    /// objects it got and call Record before Replay on the same ones. The seed and controls must
    /// match what the test itself plays with, as Replay builds its rig from them and throws when
    /// the character ends elsewhere; the touch entry thus gives 5 and false twice.
    /// </summary>
    public IReadOnlyList<LevelPlaythrough> All => new[]
    {
        new LevelPlaythrough("1", 1, keyboard: true, seed: 1, () => new TestLevelPlaythroughTests().Character_opens_every_door_by_its_mechanism_and_reaches_the_goal(1, true)),
        new LevelPlaythrough("1 (touch)", 1, keyboard: false, seed: 5, () => new TestLevelPlaythroughTests().Character_opens_every_door_by_its_mechanism_and_reaches_the_goal(5, false)),
        new LevelPlaythrough("2", 2, keyboard: true, seed: 1, _levels.Level_2_boxes_pushed_into_both_pits_hold_their_plates_and_doors_open),
        new LevelPlaythrough("3", 3, keyboard: true, seed: 1, _levels.Level_3_detectors_open_their_doors_and_both_hatches_are_jumped_unhurt),
        new LevelPlaythrough("4", 4, keyboard: true, seed: 1, _levels.Level_4_both_platforms_carry_the_character_over_their_spikes),
        new LevelPlaythrough("5", 5, keyboard: true, seed: 1, _levels.Level_5_lever_pair_and_row_each_open_their_door_once_all_their_levers_are_on),
        new LevelPlaythrough("6", 6, keyboard: true, seed: 1, _levels.Level_6_crate_sent_through_its_portal_lights_the_portals_that_take_the_character_past_the_wall),
        new LevelPlaythrough("7", 7, keyboard: true, seed: 2, () => _levels.Level_7_the_levers_the_signs_name_open_the_door_and_the_turn_lands_on_white(2)),
        new LevelPlaythrough("8", 8, keyboard: true, seed: 1, _levels.Level_8_final_trigger_stops_the_countdown_and_the_end_of_the_final_cutscene_wins),
    };
}
