using System.Globalization;

/// <summary>
/// The editor's rule for showing a float as a whole number: the nearest one, halves going to the even
/// neighbour (2.5 gives 2, 3.5 gives 4, −2.5 gives −2). Texts are written the same in every culture.
/// </summary>
internal static class WholeNumber
{
    public static int Of(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static string Text(float value) => Of(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>A slider position in 0..1 as "{0}%".</summary>
    public static string Percent(float sliderValue) => string.Format(CultureInfo.InvariantCulture, "{0}%", Of(100f * sliderValue));

    /// <summary>An anchored position as "X:{0}, Y:{1}".</summary>
    public static string Position(float x, float y) => string.Format(CultureInfo.InvariantCulture, "X:{0}, Y:{1}", Of(x), Of(y));
}
