/// <summary>The input source stored under the "InputType" preference.</summary>
public enum InputType
{
    /// <summary>The on-screen controls.</summary>
    Android = 0,

    /// <summary>The keyboard.</summary>
    Standalone = 1,
}
