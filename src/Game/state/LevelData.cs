/// <summary>Progress of one level; also the item of the configured level list of a new game.</summary>
public sealed class LevelData
{
    /// <summary>The level's id; the level loader picks the level's template by it.</summary>
    public int Level;

    public bool IsPassed;

    /// <summary>The secret was found in a run that won the level.</summary>
    public bool IsSecretFinded;
}
