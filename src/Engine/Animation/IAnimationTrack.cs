namespace Engine.Animation;

/// <summary>One animated property of a clip.</summary>
internal interface IAnimationTrack
{
    /// <summary>Writes the property's value at <paramref name="time"/> seconds into the clip.</summary>
    void Apply(float time);
}
