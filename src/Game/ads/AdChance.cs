using System.Globalization;
using Engine.Core;

/// <summary>
/// Decides whether an advertisement is shown by chance: one draw from 0 to 99 against a percent chance,
/// logged as it is made. Chances above 100 count as 50; a chance of 0 still wins on a draw of 0.
/// </summary>
public static class AdChance
{
    public static bool Decide(World world, int chance)
    {
        var draw = world.Random.Range(0, 100);
        var counted = chance > 100 ? 50 : chance;
        world.Log.Info(string.Format(CultureInfo.InvariantCulture, "chance: {0}, value: {1}", counted, draw));
        return draw <= counted;
    }
}
