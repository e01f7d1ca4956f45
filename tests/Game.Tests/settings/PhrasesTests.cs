/*
 * Checks the lifetime of the localisation holder, Phrases, and that a language set through it
 * reaches the world. Each Start of the rig loads the settings screen with a holder of its own; the
 * first becomes persistent and sets the static isSpawned flag, and later ones destroy themselves.
 * The rig's Holders list keeps every holder in creation order, including destroyed ones, so index
 * 1 is the rejected copy.
 */
using Engine.Core;

namespace Game.Tests.Settings;

[Collection(PhrasesCollection.Name)]
public class PhrasesTests : IDisposable
{
    private readonly SettingsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void First_holder_lives_across_loads_and_every_later_copy_is_destroyed_at_once_with_its_subtree()
    {
        _rig.World.Scenes.Register(new SceneDefinition("Elsewhere", scene => scene.Add("Camera")));
        _rig.Start();
        var first = Assert.Single(_rig.Holders);
        Assert.True(Phrases.isSpawned);
        Assert.True(first.GameObject.IsPersistent);

        // Leaving for a scene without a holder shows that the first one survives the unload; only
        // then does the second Start bring in a copy.
        _rig.World.Scenes.LoadScene("Elsewhere");
        _rig.Host.Step();
        _rig.Start();

        var copy = _rig.Holders[1];
        Assert.True(copy.GameObject.IsDestroyed);
        // The whole subtree has to leave the world, as children left behind would stay without
        // their holder.
        Assert.All(copy.GameObject.SelfAndDescendants(), go => Assert.DoesNotContain(go, _rig.World.Objects));
        Assert.Same(first, Assert.Single(_rig.World.FindObjectsOfType<Phrases>()));
        Assert.All(first.GameObject.SelfAndDescendants(), go => Assert.Contains(go, _rig.World.Objects));
        Assert.True(Phrases.isSpawned);
    }

    [Fact]
    public void A_copy_is_gone_before_anything_of_its_scene_starts()
    {
        _rig.Start();
        _rig.Start();

        // The panel of the second load looks the holder up on its first frame and finds only the first one.
        Assert.True(_rig.Holders[1].IsDestroyed);
        Assert.False(_rig.Holders[1].GameObject.ActiveInHierarchy);
        Assert.Same(_rig.Holders[0], _rig.World.FindObjectOfType<Phrases>());
    }

    [Fact]
    public void Language_set_through_the_holder_is_the_world_language_and_is_stored()
    {
        _rig.Start();
        var holder = _rig.Holders[0];

        // The heading is checked without stepping a frame, so the setter itself must store the
        // language and refill the captions.
        holder.CurrentLanguageName = "Ukrainian";

        Assert.Equal("Ukrainian", _rig.World.Localization.CurrentLanguageName);
        Assert.Equal("Ukrainian", _rig.Preferences.GetString(Engine.Services.Localization.PreferenceKey));
        Assert.Equal("Мова", _rig.Heading.Value);
    }
}
