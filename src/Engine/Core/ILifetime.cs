namespace Engine.Core;

/// <summary>Something whose work (tasks, tweens) must stop once it is gone.</summary>
public interface ILifetime
{
    /// <summary>False once the owner has been destroyed.</summary>
    bool IsAlive { get; }
}
