using Engine.Physics;

/// <summary>
/// A character standing at two signs at once sees the panel hidden when it leaves one of them: level 1's
/// riddle signs stood 0.3 apart, less than the character's width.
/// </summary>
public class SignSpacingTests
{
    [Theory]
    [MemberData(nameof(LevelFrameTests.Ids), MemberType = typeof(LevelFrameTests))]
    public void No_two_signs_of_a_level_are_close_enough_for_the_character_to_stand_at_both(int id)
    {
        var root = LevelCatalog.Pairs(new GameAudio()).Single(p => p.LevelID == id).LevelTemplate!.Build();
        var spans = root.GetComponentsInChildren<Sign>()
            .Select(s => s.GetComponent<BoxCollider>()!)
            .Select(c => (Left: c.Transform.Position.X + c.Offset.X - c.Size.X / 2f, Right: c.Transform.Position.X + c.Offset.X + c.Size.X / 2f))
            .OrderBy(s => s.Left)
            .ToList();

        Assert.NotEmpty(spans);
        for (var i = 1; i < spans.Count; i++)
        {
            Assert.True(spans[i].Left - spans[i - 1].Right > CharacterBuilder.BodySize.X, $"signs at {spans[i - 1]} and {spans[i]} leave less than the character's width between them");
        }
    }
}
