/*
 * Drives the game through its window and judges each moment by counting pixels of a known colour
 * in a saved screenshot, by asking the game's objects for their state, or by both. A test starts a
 * game on the shared stage and lets ToMenu, ToSettings or ToPlay step it until the wanted scene is
 * active and its loading cover has had time to fade. Only then does it tap, press keys or move
 * objects, stepping further frames before it looks at the result. Saved state, such as the current
 * level or the passed levels, is changed before that navigation, so that the screens find it in
 * place.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib;

namespace Smoke;

/// <summary>
/// What a player sees at the game's main moments, drawn in the real window and kept as pictures: the
/// loading screen, the play screen in both HUD layouts, the win and lose panels and a stand-in advertisement.
/// </summary>
public sealed class ScreenTests : IClassFixture<WindowStage>
{
    /// <summary>
    /// With the tolerance of 6 used below, red and green from 7 to 19 and blue from 9 to 21 count
    /// as this colour.
    /// </summary>
    private static readonly Rgb Cover = new(13, 13, 15);
    /// <summary>
    /// With the tolerance of 40 used below, red must be at least 187 and green at most 81, so the
    /// amber accent, with its green of 178, is not counted as a heart.
    /// </summary>
    private static readonly Rgb HeartRed = new(227, 41, 61);

    private readonly WindowStage _stage;

    /// <summary>
    /// xUnit makes a new instance of this class for each test but hands them all the same stage, so
    /// a change to the stage itself can outlast the test that made it.
    /// </summary>
    public ScreenTests(WindowStage stage) => _stage = stage;

    [Fact]
    public void Loading_screen_covers_the_way_from_the_menu_to_the_level()
    {
        var game = ToMenu(_stage.Start());
        game.Tap("Play Button");
        // The picture has to be taken while the cover is up, so this steps a fixed time instead of
        // calling ToPlay, which waits until the cover has faded.
        game.StepSeconds(0.6f);

        var picture = PngImage.Read(game.Screenshot("loading-screen"));

        Assert.True(Share(picture, p => p.IsNear(Cover, tolerance: 6)) > 0.9, "the loading screen does not cover the screen");
    }

    [Fact]
    public void Menu_shows_the_title_the_play_control_and_the_volumes()
    {
        var game = ToMenu(_stage.Start());

        var picture = PngImage.Read(game.Screenshot("menu"));

        // The accent colour with this tolerance takes red from 215, green from 138 to 218 and blue
        // up to 78; white text fails on its blue.
        Assert.True(Count(picture, p => p.IsNear(new Rgb(255, 178, 38), tolerance: 40)) > 3000, "no title drawn on the menu");
    }

    [Fact]
    public void Levels_list_shows_the_passed_levels_with_their_secrets()
    {
        var game = _stage.Start(new FixedDraw(99));
        // One frame runs before the lookup because the Pouch is used without a null check and must
        // exist by then.
        game.Step();
        var levels = game.World.FindObjectOfType<Pouch>()!.GetPouch().AllLevels!.Levels!;
        // Two passed levels, one of them with its secret, are set before the list is opened; the
        // game must have at least two levels or the indexing throws.
        levels[0].IsPassed = true;
        levels[0].IsSecretFinded = true;
        levels[1].IsPassed = true;
        ToMenu(game);
        game.Tap("Levels Button");
        game.Step(10);

        var picture = PngImage.Read(game.Screenshot("levels-list"));

        Assert.True(game.Find("Play Level Button").ActiveInHierarchy, "no level entry shown");
        // The comparison is strict, so a pixel counts from 201 in all three channels;
        // accent-coloured pixels, with a blue of 38, do not add to the total.
        Assert.True(Count(picture, p => p.AllAbove(200)) > 2000, "the levels list is not drawn");
    }

    [Fact]
    public void Levels_list_without_passed_levels_shows_its_notice_in_full_light()
    {
        var game = ToMenu(_stage.Start(new FixedDraw(99)));
        game.Tap("Levels Button");
        game.Step(10);
        // Measured after the last step before the screenshot, so the rectangle and the picture
        // describe the same frame.
        var notice = game.ScreenRect("No Levels Text");

        var picture = PngImage.Read(game.Screenshot("levels-list-empty"));

        var white = 0;
        // Truncating both ends keeps the scan on whole pixels: a top of 100.6 and a height of 20
        // give rows 100 to 119.
        for (var y = (int)notice.Y; y < (int)(notice.Y + notice.Height); y++)
        {
            for (var x = (int)notice.X; x < (int)(notice.X + notice.Width); x++)
            {
                white += picture[x, y].AllAbove(200) ? 1 : 0;
            }
        }

        // A veil drawn over the notice would pull its white down to 200 or less, and those pixels
        // would drop out of the count.
        Assert.True(white > 300, $"the notice is dimmed: {white} white pixels in its rectangle");
    }

    [Fact]
    public void Levels_list_follows_the_mouse_wheel_to_its_first_entries()
    {
        var game = _stage.Start(new FixedDraw(99));
        game.Step();
        // With every level passed the list gets its full set of entries, which gives the wheel
        // something to scroll.
        foreach (var level in game.World.FindObjectOfType<Pouch>()!.GetPouch().AllLevels!.Levels!)
        {
            level.IsPassed = true;
        }

        ToMenu(game);
        game.Tap("Levels Button");
        var view = game.ScreenRect("Levels Scroll View");
        // The wheel is turned over the middle of the list: a view at x 200 that is 400 wide gets
        // it at x 400.
        game.Host.Input.Scroll(new Vector2(view.X + view.Width / 2f, view.Y + view.Height / 2f), 100f);
        game.Step(5);

        game.Screenshot("levels-list-wheel");

        // Visibility is read from the entry's Enabled flag, not from pixels; the screenshot above
        // is only kept for viewing.
        Assert.True(game.Find("Level Entry 1").GetComponent<Engine.UI.Image>()!.Enabled, "the wheel did not bring the first level into view");
    }

    [Fact]
    public void Pause_menu_opens_from_its_button_over_the_play_screen()
    {
        var game = ToPlay(_stage.Start(new FixedDraw(99)));
        game.Tap("Pause Button");
        game.Step(2);

        var picture = PngImage.Read(game.Screenshot("pause-menu"));

        // The flag shows that the menu opened and the pixel count below that it was also drawn;
        // neither proves the other.
        Assert.True(game.Find("Pause Menu").ActiveSelf, "the pause menu did not open");
        Assert.True(Count(picture, p => p.IsNear(new Rgb(255, 178, 38), tolerance: 40)) > 800, "no title drawn on the pause menu");
    }

    [Fact]
    public void Last_level_shows_its_countdown_also_while_a_sign_is_read()
    {
        var game = _stage.Start(new FixedDraw(99));
        game.Step();
        // Must be set before ToPlay, whose tap on the play button loads the level that is current
        // at that time; the name check below confirms that it did.
        game.World.FindObjectOfType<Pouch>()!.GetPouch().CurrentLevel = 8;
        ToPlay(game);

        var picture = PngImage.Read(game.Screenshot("last-level"));

        Assert.Equal("Level 8", game.World.FindObjectOfType<LevelLoader>()!.CreatedLevel!.Name);
        Assert.True(Count(picture, p => p.AllAbove(200)) > 300, "no countdown or text drawn");

        var sign = game.Find("Hint Sign").Transform.Position;
        // Putting the character at the sign spares the walk; the time stepped next lets the panel
        // come up before the plate is measured.
        game.Find("Player").Transform.Position = new Vector3(sign.X, sign.Y + 0.5f, 0f);
        game.StepSeconds(1.5f);
        var plate = game.ScreenRect("Countdown plate");

        picture = PngImage.Read(game.Screenshot("last-level-sign"));

        Assert.True(game.Find(SignPanelBuilder.PanelName).ActiveInHierarchy, "the sign panel is not shown");
        var digits = 0;
        for (var y = (int)plate.Y; y < (int)(plate.Y + plate.Height); y++)
        {
            for (var x = (int)plate.X; x < (int)(plate.X + plate.Width); x++)
            {
                digits += picture[x, y].IsNear(new Rgb(255, 178, 38), tolerance: 40) ? 1 : 0;
            }
        }

        // The digits are counted only inside the plate's rectangle, so accent colour elsewhere on
        // the screen cannot hide a covered countdown.
        Assert.True(digits > 300, $"the countdown is covered while the sign is read: {digits} accent pixels on its plate");
    }

    [Fact]
    public void Settings_screen_opens_from_the_menu_with_the_layout_editor_and_the_switches()
    {
        var game = ToSettings(_stage.Start());

        var picture = PngImage.Read(game.Screenshot("settings"));

        Assert.True(Count(picture, p => p.AllAbove(200)) > 2000, "no editor or switches drawn");
        game.Tap(PresetsListBuilder.PresetName(TogglesPanelsBuilder.ControlsCategory));
        game.Step(30);
        game.Screenshot("settings-controls-choice");
        game.Tap("General Button");
        game.Step(2);
        Assert.True(game.Find(SettingsScene.GeneralPanelName).ActiveSelf, "the language and display switches did not open");
        // Both flags are checked because the switches take the place of the controls choice:
        // opening one without closing the other would leave them on top of each other.
        Assert.False(game.Find("Controls Toggles").ActiveSelf, "the controls choice still shows under the switches");
        game.Screenshot("settings-general");
        game.Tap("Ukrainian Row");
        game.Step(2);
        game.Screenshot("settings-general-ukrainian");
        game.Tap("Back Button");
        game.StepUntil(() => game.World.Scenes.ActiveSceneName == MenuScene.Name, 120);
    }

    [Fact]
    public void Element_released_at_the_right_stays_in_view_of_the_side_panel()
    {
        var game = ToSettings(_stage.Start());
        game.Tap("General Button");
        game.Tap("Open Close Button");
        // The extra tenth of a second carries the game past the end of the slide, so the button is
        // not measured while the panel is still moving.
        game.StepSeconds(SettingsSceneBuilder.SlideTime + 0.1f);

        var jump = game.ScreenRect("JumpButton");
        var start = new Vector2(jump.X + jump.Width / 2f, jump.Y + jump.Height / 2f);
        // Press, move and release are separated by steps so that the game sees each in a frame of
        // its own. Screen y grows downwards, so a grab at (500, 300) is let go at (460, 280), left
        // and up.
        game.Host.Input.PointerDown(start);
        game.Step();
        game.Host.Input.PointerMove(start + new Vector2(-40f, -20f));
        game.Step();
        game.Host.Input.PointerUp(start + new Vector2(-40f, -20f));
        game.StepSeconds(SettingsSceneBuilder.SlideTime + 0.2f);

        var picture = PngImage.Read(game.Screenshot("settings-jump-released"));

        // The rectangle is read again because the button may have ended up somewhere other than
        // where the pointer let it go.
        var moved = game.ScreenRect("JumpButton");
        var button = new Rgb(100, 102, 110);
        // Samples one pixel row, 8 below the button's top and 5 in from either side. A button 100
        // wide gives 90 samples, and at least 51 must show its colour.
        var seen = Enumerable.Range((int)moved.X + 5, (int)moved.Width - 10).Count(x => picture[x, (int)(moved.Y + 8)].IsNear(button, 30));
        Assert.True(seen > moved.Width / 2f, "the released jump button is hidden behind the side panel");
    }

    [Fact]
    public void Play_screen_shows_the_hearts_the_buttons_and_the_character_on_black_ground()
    {
        var game = ToPlay(_stage.Start(new FixedDraw(99)));

        var picture = PngImage.Read(game.Screenshot("play-hearts-buttons"));

        Assert.True(Count(picture, p => p.IsNear(HeartRed, tolerance: 40)) > 2000, "no hearts drawn");
        Assert.True(Share(picture, p => p.AllBelow(30)) > 0.03, "no black ground or character drawn");
    }

    [Fact]
    public void Walking_over_the_bridge_shows_the_pool_below_above_the_buttons()
    {
        var game = ToPlay(_stage.Start(new FixedDraw(99)));
        game.Find("Player").Transform.Position = new Vector3(TestLevel.RiddleDoorX - 4f, 0.6f, 0f);
        game.StepSeconds(1.5f);

        var picture = PngImage.Read(game.Screenshot("play-bridge-pool"));

        var buttonsTop = (int)game.ScreenRect("LeftButton").Y;
        // Only rows above the buttons' top edge are searched, since water that lies behind or
        // below the buttons would not prove that the player can see the pool.
        var poolBlue = Enumerable.Range(0, picture.Width).Sum(x => Enumerable.Range(0, buttonsTop).Count(y => IsPoolBlue(picture[x, y])));
        Assert.True(poolBlue > 500, "the goal pool is not in view above the buttons");
    }

    [Fact]
    public void Box_pressing_the_plate_is_drawn_over_its_bar()
    {
        var game = ToPlay(_stage.Start(new FixedDraw(99)));
        // The box is placed midway between the pit's edges, for example at 12 for edges at 10 and
        // 14, and then gets time to settle on the plate.
        game.Find("Box").Transform.Position = new Vector3((TestLevel.PlatePitLeft + TestLevel.PlatePitRight) / 2f, -0.4f, 0f);
        game.StepSeconds(1.5f);

        var picture = PngImage.Read(game.Screenshot("plate-pressed-by-box"));

        // The camera is picked by name because the world may hold several; its projection turns
        // the box's world position into the pixel around which the picture is searched.
        var box = game.World.FindObjectsOfType<Engine.Rendering.Camera>().First(c => c.GameObject.Name == "Main Camera")
            .WorldToScreen(game.Find("Box").Transform.Position, game.World.Ui.ScreenSize);
        var bar = new Rgb(255, 178, 38);
        // Searches a square of 50 by 50 pixels around the box's centre, 2,500 in all, so the limit
        // of 20 allows less than one percent of stray amber.
        var amberOnBox = Enumerable.Range((int)box.X - 25, 50).Sum(x => Enumerable.Range((int)box.Y - 25, 50).Count(y => picture[x, y].IsNear(bar, 40)));
        Assert.True(amberOnBox < 20, $"{amberOnBox} pixels of the plate's bar are drawn over the box");
    }

    [Fact]
    public void First_sign_names_the_arrow_keys_with_arrows_clear_of_the_hearts()
    {
        var game = ToPlay(_stage.Start(new FixedDraw(99)));
        // The baseline comes from the same run, before the sign is read: with 3,000 heart pixels
        // here, more than 2,850 must remain later. A baseline of zero fails too, as zero is not
        // greater than zero.
        var hearts = Count(PngImage.Read(game.Screenshot("sign-arrows-before")), p => p.IsNear(HeartRed, tolerance: 40));
        var sign = game.Find("Hint Sign").Transform.Position;
        game.Find("Player").Transform.Position = new Vector3(sign.X, 0.7f, 0f);
        game.StepSeconds(1.5f);

        var picture = PngImage.Read(game.Screenshot("sign-arrows"));

        Assert.True(game.Find(SignPanelBuilder.PanelName).ActiveInHierarchy, "the sign panel is not shown");
        Assert.True(Count(picture, p => p.IsNear(HeartRed, tolerance: 40)) > 0.95 * hearts, "the sign panel dims the hearts");

        var shown = game.World.FindObjectsOfType<Engine.UI.Text>().Where(t => t.Value.Contains('←')).ToList();
        // Needed before the next check, because Assert.All passes on an empty sequence.
        Assert.NotEmpty(shown);
        // Walks whole code points, not UTF-16 halves, and skips line breaks, which need no glyph;
        // the rest must be among the font's loaded characters.
        Assert.All(shown.SelectMany(t => t.Value.EnumerateRunes()).Where(r => r.Value != '\n'), r => Assert.Contains(r.Value, FontLoader.Characters));
    }

    [Fact]
    public void Performance_overlay_shows_along_the_bottom_clear_of_the_hearts()
    {
        var game = ToPlay(_stage.Start(new FixedDraw(99), world => world.Preferences.SetString(StatsOverlayEnabler.OverlayKey, "True")));
        game.StepSeconds(0.6f);

        var picture = PngImage.Read(game.Screenshot("play-performance-overlay"));

        Assert.True(game.Find("Readout").ActiveInHierarchy, "the overlay is not shown");
        // The same threshold as in the test without the overlay, so hearts hidden by it would
        // lower the count below what the plain play screen must reach.
        Assert.True(Count(picture, p => p.IsNear(HeartRed, tolerance: 40)) > 2000, "the hearts are covered");
    }

    [Fact]
    public void Blinking_screen_and_touch_zones_show_when_the_layout_asks_for_them()
    {
        var game = _stage.Start(new FixedDraw(99));
        game.Step();
        var layout = game.World.FindObjectOfType<Pouch>()!.GetPouch().AllElements!;
        // The layout is changed before ToPlay so that the play screen comes up with it already
        // chosen.
        layout.HealthIndicatorType = HealthIndicatorType.BlinkingScreen;
        layout.PlayerControlType = PlayerControlType.Zones;
        ToPlay(game);

        // One spike: half the hearts gone, the screen pulses red.
        var player = game.Find("Player");
        player.Transform.Position = new Vector3(TestLevel.PitLeft + 3f, -2f, 0f);
        game.StepUntil(() => player.GetComponent<PlayerHealth>()!.CurrentHealth < CharacterBuilder.MaxHealth, 120);
        game.StepSeconds(0.9f);

        var picture = PngImage.Read(game.Screenshot("play-blinking-zones"));

        // Grey, white and black have equal channels and fail this test, while a faint tint such as
        // (255, 235, 235) passes with its lead of 20.
        Assert.True(Share(picture, p => p.R > p.G + 12) > 0.5, "the blinking screen does not tint the screen red");
    }

    [Fact]
    public void Win_panel_shows_after_the_goal()
    {
        var game = ToPlay(_stage.Start(new FixedDraw(99), Keyboard));
        // Returns once the character's input is locked; the win screen comes later and is waited
        // for separately.
        WalkLeftIntoThePool(game);
        game.StepUntil(() => game.Find("Win Screen").ActiveSelf, 120);
        game.Step(2);

        var picture = PngImage.Read(game.Screenshot("win-panel"));

        Assert.True(Count(picture, p => p.IsNear(new Rgb(255, 178, 38), tolerance: 40)) > 1500, "no title drawn on the win panel");
    }

    [Fact]
    public void Lose_panel_shows_after_the_last_heart()
    {
        var game = ToPlay(_stage.Start(new FixedDraw(99)));
        var player = game.Find("Player");
        var health = player.GetComponent<PlayerHealth>()!;
        player.Transform.Position = new Vector3(TestLevel.PitLeft + 3f, -2f, 0f);
        game.StepUntil(() => health.CurrentHealth < CharacterBuilder.MaxHealth, 120);
        game.StepSeconds(2.5f);
        // One spike takes half the hearts, so a second hit is needed: after a pause the character
        // is set down at another spot in the same pit.
        player.Transform.Position = new Vector3(TestLevel.PitLeft + 5f, -2f, 0f);
        game.StepUntil(() => game.Find("Lose Screen").ActiveSelf, 240);
        game.Step(2);

        var picture = PngImage.Read(game.Screenshot("lose-panel"));

        Assert.True(Count(picture, p => p.IsNear(new Rgb(255, 178, 38), tolerance: 40)) > 800, "no title drawn on the lose panel");
    }

    /// <summary>Fallen into level 4's first pit, the character used to come back overhanging the rim and be carried off by the platform.</summary>
    [Fact]
    public void Respawned_character_stands_on_the_rim_of_the_pit_it_fell_into()
    {
        var game = _stage.Start(new FixedDraw(99), world => world.Preferences.SetInt("InputType", 1));
        game.Step();
        game.World.FindObjectOfType<Pouch>()!.GetPouch().CurrentLevel = 4;
        ToPlay(game);
        var player = game.Find("Player");
        var movement = player.GetComponent<PlayerMovement>()!;
        var platform = game.Find("First Platform").Transform;
        // Waits until the platform is well away from its start, so that the character walks into
        // the pit and not onto the platform.
        game.StepUntil(() => platform.Position.X > Level4.FirstPlatformStartX + 3f, 400);
        game.Host.Input.Press(Engine.Input.Key.D);
        game.StepUntil(() => player.Transform.Position.Y < -1f, 240);
        // Released before the respawn, or the character would walk off the rim again as soon as it
        // could move.
        game.Host.Input.Release(Engine.Input.Key.D);
        game.StepUntil(() => game.Find("Lose Screen").ActiveSelf, 400);
        game.Step(2);
        game.Find("Respawn Button").GetComponent<Engine.UI.Button>()!.Click();
        game.StepSeconds(5f);

        game.Screenshot("respawned-on-the-rim");

        Assert.True(movement.IsGrounded, $"the character is not on ground at {player.Transform.Position}");
        // The upper bound keeps the character's centre 0.35 clear of the edge: for a pit starting
        // at 10 it may stand at 9.65 at most.
        Assert.InRange(player.Transform.Position.X, 0f, Level4.FirstPitLeft - 0.35f);
        Assert.InRange(player.Transform.Position.Y, 0.5f, 0.7f);
        Assert.Equal(CharacterBuilder.MaxHealth, player.GetComponent<PlayerHealth>()!.CurrentHealth);
    }

    /// <summary>Walking on behind the box it pushed in, the character used to fall into the pit after it; the box now fills the pit.</summary>
    [Fact]
    public void Box_pushed_into_its_pit_fills_it_and_the_character_stands_on_it()
    {
        var game = _stage.Start(new FixedDraw(99), world => world.Preferences.SetInt("InputType", 1));
        game.Step();
        game.World.FindObjectOfType<Pouch>()!.GetPouch().CurrentLevel = 2;
        ToPlay(game);
        var player = game.Find("Player").Transform;
        // The level may hold several boxes; the leftmost is the one that belongs to the first pit.
        var box = game.World.Objects.Where(o => o.Name == "Box").OrderBy(b => b.Transform.Position.X).First().Transform;
        game.Host.Input.Press(Engine.Input.Key.D);
        // Both must hold before the jump: the box has sunk into the pit and the character has come
        // within 0.6 of its edge. D stays pressed, so the jump carries it forward onto the box.
        game.StepUntil(() => box.Position.Y < -0.5f && player.Position.X > Level2.FirstPitLeft - 0.6f, 400);
        game.Host.Input.Press(Engine.Input.Key.Space);
        game.Step(3);
        game.Host.Input.Release(Engine.Input.Key.Space);
        // The key is let go only when the character is almost over the box's centre; earlier it
        // could stop short of the box.
        game.StepUntil(() => player.Position.X > box.Position.X - 0.1f, 120);
        game.Host.Input.Release(Engine.Input.Key.D);
        game.StepSeconds(0.5f);

        game.Screenshot("box-fills-its-pit");

        Assert.InRange(box.Position.X, Level2.FirstPitLeft, Level2.FirstPitLeft + Level2.PitWidth);
        Assert.True(player.Position.Y > 0.7f, $"the character is at {player.Position}, the box at {box.Position}");
    }

    [Fact]
    public void Stand_in_advertisement_covers_the_game_with_its_countdown()
    {
        // Every chance draw comes out 0: the win interstitial is always called for.
        var game = ToPlay(_stage.Start(new FixedDraw(0), Keyboard));
        WalkLeftIntoThePool(game);
        game.StepSeconds(1f);

        var picture = PngImage.Read(game.Screenshot("advertisement"));

        // Blocked keys serve as the sign that the advertisement is up; the dark share below then
        // shows that it is drawn over the game.
        Assert.True(game.World.Input.KeysBlocked, "no advertisement is showing");
        Assert.True(Share(picture, p => p.AllBelow(60)) > 0.4, "the advertisement does not darken the game");
    }

    /// <summary>
    /// In a small window the banner's keyword is drawn at a fraction of the font's size; sampled badly, the
    /// letters lose whole strokes ("puzzle" read as "cuzzle"). Across the word, nearly every pixel column
    /// must carry ink.
    /// </summary>
    [Fact]
    public void Banner_keyword_keeps_its_strokes_in_a_small_window()
    {
        var game = _stage.Start();
        // Resized before the menu is reached, so the banner is drawn for the small window; the
        // result is disposed when the test ends, after the picture is taken.
        using var small = _stage.Resize(900, 500);
        ToMenu(game);

        var picture = PngImage.Read(game.Screenshot("banner-small-window"));

        var box = game.ScreenRect("Keywords");
        // Counts the darker pixels in each column, then trims the empty columns at both ends: 0,
        // 0, 3, 0, 4, 0 leaves three columns, two of them inked. The list ends up reversed, which
        // does not matter for counting.
        var inkPerColumn = Enumerable.Range((int)box.X, (int)box.Width)
            .Select(x => Enumerable.Range((int)box.Y, (int)box.Height).Count(y => picture[x, y].AllBelow(230)))
            .SkipWhile(n => n == 0).Reverse().SkipWhile(n => n == 0).ToList();
        Assert.True(inkPerColumn.Count > 15, "the keyword is not drawn");
        // A column needs two dark pixels to count as inked. The cast avoids integer division,
        // which would turn any share below one into zero.
        var inked = inkPerColumn.Count(n => n >= 2) / (double)inkPerColumn.Count;
        Assert.True(inked > 0.8, $"only {inked:P0} of the keyword's columns carry ink: its letters lose strokes");
    }

    [Fact]
    public void Stand_in_advertisement_speaks_the_interface_language()
    {
        // Start takes a single setup action, so the keyboard choice and the language are set
        // together in one lambda.
        var game = ToPlay(_stage.Start(new FixedDraw(0), world =>
        {
            Keyboard(world);
            world.Localization.CurrentLanguageName = "Russian";
        }));
        WalkLeftIntoThePool(game);
        game.StepSeconds(1f);

        game.Screenshot("advertisement-russian");

        // Inactive objects may bear the same name, so only one that is shown is read; if there is
        // none, First throws and the test fails.
        Assert.Equal("Реклама", game.World.Objects.First(o => o.Name == "Title text" && o.ActiveInHierarchy).GetComponent<Engine.UI.Text>()!.Value);
    }

    /// <summary>
    /// Tests that steer with pressed keys set this preference when the game is started.
    /// </summary>
    private static void Keyboard(World world) => world.Preferences.SetInt("InputType", 1);

    /// <summary>Over the white floor beside the pool, the character turns left, lands and walks into the water.</summary>
    private static void WalkLeftIntoThePool(WindowGame game)
    {
        // Starts two units right of the pool and one above its floor; the key stays down until the
        // input is locked, which marks the arrival in the water.
        game.Find("Player").Transform.Position = new Vector3(TestLevel.PoolRight + 2f, TestLevel.WhiteFloorTop + 1f, 0f);
        game.Host.Input.Press(Engine.Input.Key.A);
        game.StepUntil(() => game.Find("Player").GetComponent<PlayerMovement>()!.IsInputLocked, 240);
        game.Host.Input.Release(Engine.Input.Key.A);
    }

    /// <summary>
    /// Works on a game just started or already stepped. The wait after the scene change outlasts
    /// the fade, so the cover neither discolours pictures nor lies over later taps. The same game
    /// is returned for chaining.
    /// </summary>
    private static WindowGame ToMenu(WindowGame game)
    {
        game.StepUntil(() => game.World.Scenes.ActiveSceneName == MenuScene.Name, 300);
        game.StepSeconds(LoadingScreenBuilder.FadeSeconds + 0.2f);
        return game;
    }

    /// <summary>
    /// Goes through the menu first, then waits out a second cover, since this scene change brings
    /// its own.
    /// </summary>
    private static WindowGame ToSettings(WindowGame game)
    {
        ToMenu(game);
        game.Tap("Settings Button");
        game.StepUntil(() => game.World.Scenes.ActiveSceneName == SettingsScene.Name, 120);
        game.StepSeconds(LoadingScreenBuilder.FadeSeconds + 0.2f);
        return game;
    }

    /// <summary>
    /// An ellipse used to go to the window library as 36 triangles, and every sprite was drawn wherever it
    /// stood: the play screen took some 2,350 calls a frame, and sprites far outside the view added theirs.
    /// </summary>
    [Fact]
    public void Play_screen_draws_each_shape_in_one_call_and_leaves_out_what_no_camera_sees()
    {
        var game = ToPlay(_stage.Start(new FixedDraw(99)));
        var calls = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            game.Step();
            calls.Add(_stage.LastFrameCalls);
        }

        // The lower bound of 1 makes sure that calls were counted at all; without it a counter
        // stuck at zero would pass.
        Assert.InRange(calls.Max(), 1, 600);
        var far = new GameObject("Far away");
        for (var i = 0; i < 100; i++)
        {
            var dot = new GameObject("Far dot", far.Transform);
            // The dots stand at x 10,000 to 10,099, far from the level, and hang under one parent
            // so that a single Spawn adds all of them.
            dot.Transform.Position = new Vector3(10_000f + i, 0f, 0f);
            dot.AddComponent<Engine.Rendering.SpriteRenderer>(r => r.Sprite = Engine.Rendering.Sprite.Shape("dot", Engine.Rendering.ShapeKind.Ellipse));
        }

        game.World.Spawn(far);
        game.Step();
        // Compared with the busiest of the ten frames, as the number may vary. If the dots were
        // drawn at one call each, a frame of 300 would rise to 400 and fail.
        Assert.InRange(_stage.LastFrameCalls, 1, calls.Max());
    }

    /// <summary>
    /// The order matters: Gameplay is looked up only once the game scene is active, and the fade is
    /// waited out only once Gameplay has been switched on.
    /// </summary>
    private static WindowGame ToPlay(WindowGame game)
    {
        ToMenu(game);
        game.Tap("Play Button");
        game.StepUntil(() => game.World.Scenes.ActiveSceneIndex == GameComposition.GameSceneIndex, 120);
        game.StepUntil(() => game.Find("Gameplay").ActiveSelf, 400);
        game.StepSeconds(LoadingScreenBuilder.FadeSeconds + 0.2f);
        return game;
    }

    /// <summary>
    /// Compares the channels with each other, so lighter and darker water both pass: (60, 120, 180)
    /// does, while any grey fails. The sums are computed as int and cannot wrap.
    /// </summary>
    private static bool IsPoolBlue(Rgb p) => p.B > p.R + 40 && p.B > p.G + 10;

    private static int Count(PngImage picture, Func<Rgb, bool> test) => picture.Pixels().Count(test);

    /// <summary>
    /// The cast keeps the fraction: in a picture of 900 by 500, 225,000 matching pixels give 0.5.
    /// </summary>
    private static double Share(PngImage picture, Func<Rgb, bool> test) => Count(picture, test) / (double)(picture.Width * picture.Height);
}
