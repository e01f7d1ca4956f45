/// <summary>
/// Lists the two health indicators; the save stores the chosen number.
/// </summary>
public enum HealthIndicatorType
{
    Hearts = 0,
    BlinkingScreen = 1,
}
