/// <summary>
/// Played with the keyboard, nothing but the hint sign tells the player that a portal and the crate in
/// one are sent on by a button that appears on screen: the level's own keys walk and jump only.
/// </summary>
public class HintSignTests
{
    [Theory]
    [MemberData(nameof(LevelFrameTests.Ids), MemberType = typeof(LevelFrameTests))]
    public void Hint_sign_of_a_level_with_portals_tells_in_every_language_that_a_button_sends_through_them(int id)
    {
        var root = LevelCatalog.Pairs(new GameAudio()).Single(p => p.LevelID == id).LevelTemplate!.Build();
        if (!root.GetComponentsInChildren<Portal>().Any())
        {
            return;
        }

        var hint = root.GetComponentsInChildren<Sign>().Single(s => s.GameObject.Name == "Hint Sign").signContent;
        Assert.Contains("button", hint.English, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("кнопк", hint.Ukrainian, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("кнопк", hint.Russian, StringComparison.OrdinalIgnoreCase);
    }
}
