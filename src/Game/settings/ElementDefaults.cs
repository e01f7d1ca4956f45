/// <summary>Puts an editor element back at its family's defaults and writes them into its saved entry.</summary>
internal static class ElementDefaults
{
    /// <param name="withAlpha">
    /// False for the zones: they are never faded, so neither their transparency nor its saved value is touched.
    /// </param>
    public static void Reset(ControlSettingsElement element, ElementSetting setting, bool withAlpha)
    {
        element.SetDefaultPos();
        element.SetDefaultSize();
        if (withAlpha)
        {
            element.SetDefaultTransparency();
        }

        setting.Scale = element.ElementRect.Transform.LocalScale.X;
        if (withAlpha)
        {
            // The hearts bar reports its icon's alpha: its own image is only a clear frame.
            setting.Alpha = element.GetTransparency();
        }

        setting.AnchoredPos = new CustomVector2(element.ElementRect.AnchoredPosition);
    }
}
