/// <summary>
/// Lists the two ways to pause; loading rejects other numbers.
/// </summary>
public enum PauseTypes
{
    Button = 0,
    Gesture = 1,
}
