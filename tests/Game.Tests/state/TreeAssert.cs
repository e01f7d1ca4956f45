/// <summary>Structural equality of saved trees; floats must match bit for bit, map entries in order.</summary>
internal static class TreeAssert
{
    public static void Equal(PlayerData? expected, PlayerData? actual)
    {
        // When either side is null the comparison ends here: it passes if both are null and fails
        // if one is. The code below can then use both without null checks.
        if (expected is null || actual is null)
        {
            Assert.Equal(expected is null, actual is null);
            return;
        }

        Assert.Equal(expected.CurrentLevel, actual.CurrentLevel);
        Equal(expected.AllElements, actual.AllElements);
        Equal(expected.AllLevels, actual.AllLevels);
    }

    private static void Equal(AllElements? expected, AllElements? actual)
    {
        if (expected is null || actual is null)
        {
            Assert.Equal(expected is null, actual is null);
            return;
        }

        Assert.Equal(expected.HealthIndicatorType, actual.HealthIndicatorType);
        Assert.Equal(expected.PlayerControlType, actual.PlayerControlType);
        Assert.Equal(expected.PauseType, actual.PauseType);
        if (expected.elementsSettings is null || actual.elementsSettings is null)
        {
            Assert.Equal(expected.elementsSettings is null, actual.elementsSettings is null);
            return;
        }

        // The keys are compared as a sequence, so order counts. This also has to come before the
        // loop, where a key missing from the actual map would throw instead of failing an
        // assertion.
        Assert.Equal(expected.elementsSettings.Keys, actual.elementsSettings.Keys);
        foreach ((Elements element, ElementSetting setting) in expected.elementsSettings)
        {
            ElementSetting other = actual.elementsSettings[element];
            SameBits(setting.AnchoredPos.x, other.AnchoredPos.x);
            SameBits(setting.AnchoredPos.y, other.AnchoredPos.y);
            SameBits(setting.Scale, other.Scale);
            SameBits(setting.Alpha, other.Alpha);
        }
    }

    private static void Equal(AllLevels? expected, AllLevels? actual)
    {
        // Two checks are needed because ?. gives null both for a missing record and for a record
        // whose Levels is null. The first check tells those two apart.
        Assert.Equal(expected is null, actual is null);
        Assert.Equal(expected?.Levels is null, actual?.Levels is null);
        if (expected?.Levels is { } levels && actual?.Levels is { } others)
        {
            // Tuples compare by value, so levels match by content rather than by reference, and
            // their number and order must match too.
            Assert.Equal(
                levels.Select(l => (l.Level, l.IsPassed, l.IsSecretFinded)),
                others.Select(l => (l.Level, l.IsPassed, l.IsSecretFinded)));
        }
    }

    /// <summary>
    /// Float equality would accept 0 for -0 and any NaN for another; comparing the bits as integers
    /// does not.
    /// </summary>
    private static void SameBits(float expected, float actual) =>
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));
}
