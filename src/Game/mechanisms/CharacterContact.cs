using Engine.Physics;

/// <summary>How the signs and secrets tell the character apart from anything else touching them.</summary>
internal static class CharacterContact
{
    /// <summary>True for the colliders of an object that carries the character's hub.</summary>
    public static bool IsCharacter(this Collider collider) => collider.GetComponent<Player>() is not null;
}
