using Engine.Physics;

/// <summary>How the signs and secrets tell the character apart from anything else touching them.</summary>
internal static class CharacterContact
{
    /// <summary>True for the colliders of the character's own object, which carries the character's tag.</summary>
    public static bool IsCharacter(this Collider collider) => collider.GameObject.Tag == Tags.Player;
}
