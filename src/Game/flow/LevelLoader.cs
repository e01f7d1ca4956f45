using Engine.Core;
using Engine.DI;

/// <summary>Creates, on its first frame, the level whose id the state holder carries, and records that a game is under way.</summary>
public sealed class LevelLoader : Component
{
    public const string IsPlayedKey = "IsPlayed";

    internal List<LevelIDPair> levelsList = new();

    private Pouch? pouch;

    /// <summary>The level created on the first frame; null when none matched.</summary>
    public GameObject? CreatedLevel { get; private set; }

    [Inject(Optional = true)]
    public void Construct(Pouch pouch) => this.pouch = pouch;

    protected override void OnFirstFrame()
    {
        if (pouch is null)
        {
            World.Log.Info("pouch null");
            pouch = World.FindObjectOfType<Pouch>();
        }

        var id = pouch!.LevelToLoad;
        var pair = levelsList.FirstOrDefault(p => p.LevelID == id);
        if (pair?.LevelTemplate is not { } template)
        {
            World.Log.Info("Level not finded!");
            return;
        }

        CreatedLevel = World.Instantiate(template);
        BoolPreference.Write(World.Preferences, IsPlayedKey, true);
    }
}
