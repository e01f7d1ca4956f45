/*
 * Lets a test table name a health operation as text: Apply hands the target's three methods to
 * Pick, which returns the matching one to be called with the amount.
 */
namespace Game.Tests.Hud;

/// <summary>Turns an operation named in a test table into the call it names.</summary>
internal static class IndicatorOperations
{
    public static void Apply(IHealthIndicator indicator, string operation, int amount) =>
        Pick(operation, indicator.Damage, indicator.AddHealth, indicator.SetHealth)(amount);

    public static void Apply(HealthIndicators indicators, string operation, int amount) =>
        Pick(operation, indicators.Damage, indicators.AddHealth, indicators.SetHealth)(amount);

    /// <summary>
    /// Names match exactly, including case. An unknown one throws before any method is called, so a
    /// mistyped table row can't pass unnoticed.
    /// </summary>
    private static Action<int> Pick(string operation, Action<int> damage, Action<int> addHealth, Action<int> setHealth) => operation switch
    {
        "Damage" => damage,
        "AddHealth" => addHealth,
        "SetHealth" => setHealth,
        _ => throw new ArgumentException($"Unknown operation '{operation}'.", nameof(operation)),
    };
}
