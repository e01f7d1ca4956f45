/*
 * Checks a component that puts itself and a list of objects on the layer of the side faced and
 * blends a sprite's colour towards that side's colour. The constructor spawns the changer, the
 * sprite and two followers and runs one frame, so each test begins with the right colour shown.
 * ChangeColor sets the layers during the call, while the blend moves on with the host's frames;
 * the tests therefore step the host and follow the returned blend to its end or its cancellation.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

public class ColorChangerTests : IDisposable
{
    private static readonly Color Right = CharacterBuilder.RightColor;
    private static readonly Color Left = CharacterBuilder.LeftColor;

    private readonly HeadlessHost _host = HeadlessHost.Create(frameTime: 0.02f);
    private readonly GameObject _follower = new("Follower");
    private readonly GameObject _second = new("Second");
    private readonly SpriteRenderer _view;
    private readonly ColorChanger _changer;

    public void Dispose() => _host.Dispose();

    public ColorChangerTests()
    {
        GameLayers.Configure(_host.World.Physics);
        var viewObject = new GameObject("View");
        _view = viewObject.AddComponent<SpriteRenderer>(s => s.Color = Right);
        var go = new GameObject("Changer") { Layer = GameLayers.PlayerRight };
        _changer = go.AddComponent<ColorChanger>(c =>
        {
            c.sprite = _view;
            c.objsToChangeLayer = new[] { _follower, _second };
            c.leftColor = Left;
            c.rightColor = Right;
            c.speed = 4f;
            c.leftLayerName = GameLayers.PlayerLeftName;
            c.rightLayerName = GameLayers.PlayerRightName;
        });
        foreach (var root in new[] { viewObject, go, _follower, _second })
        {
            _host.World.Spawn(root);
        }

        _host.Step();
    }

    private int[] Layers => new[] { _changer.GameObject.Layer, _follower.Layer, _second.Layer };

    private static void AssertColor(Color expected, Color actual)
    {
        // Compared to four decimals, because the blend adds up rounded float steps.
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }

    [Fact]
    public void Turn_moves_every_layer_at_once_and_blends_from_the_current_colour_stopping_short_of_the_target()
    {
        var blend = _changer.ChangeColor(facingRight: false);

        Assert.All(Layers, l => Assert.Equal(GameLayers.PlayerLeft, l));
        AssertColor(Right, _view.Color);
        _host.Step();
        AssertColor(Color.Lerp(Right, Left, 0.08f), _view.Color);

        // The first frame gave 0.08 and the twelfth gives 0.96; the thirteenth would pass 1 and
        // ends the blend, so 20 frames are enough.
        _host.StepUntil(() => blend.IsCompleted, 20);
        // t grows by 0.02 × 4 per frame: 0.96 is the last value below 1.
        AssertColor(Color.Lerp(Right, Left, 0.96f), _view.Color);
        Assert.True(blend.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 1e-6f)]
    [InlineData(false, 0f)]
    public void Turn_to_the_colour_already_shown_changes_no_layer(bool facingRight, float offset)
    {
        var shown = facingRight ? Right : Left;
        _view.Color = shown with { R = shown.R + offset };
        // A marker layer: a write by the changer would replace it.
        _follower.Layer = GameLayers.Default;

        var blend = _changer.ChangeColor(facingRight);

        Assert.True(blend.IsCompletedSuccessfully);
        // In the left case the changer stays on the right layer: the colour shown decides whether
        // there is anything to do, not the layer. An offset of 1e-6 still counts as the same
        // colour.
        Assert.Equal(new[] { GameLayers.PlayerRight, GameLayers.Default, GameLayers.Default }, Layers);
        Assert.Equal(shown.R + offset, _view.Color.R);
    }

    [Fact]
    public void Blend_stops_quietly_when_the_changer_is_destroyed()
    {
        var blend = _changer.ChangeColor(facingRight: false);
        _host.Step(3);

        _host.World.Destroy(_changer.GameObject);
        // The colour is sampled after the destruction has taken effect; the 20 frames that follow
        // would have finished a blend that was still running.
        _host.Step(2);
        var left = _view.Color;
        _host.Step(20);

        Assert.Equal(left, _view.Color);
        Assert.True(blend.IsCanceled);
        Assert.Empty(_host.Log.Entries);
    }
}
