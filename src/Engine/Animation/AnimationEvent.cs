namespace Engine.Animation;

/// <summary>A moment of a clip at which the animator calls the operation of that name on its object's components.</summary>
public readonly record struct AnimationEvent(float Time, string Operation);
