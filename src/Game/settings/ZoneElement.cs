/// <summary>A touch zone in the layout editor: the plain draggable element.</summary>
public sealed class ZoneElement : ControlSettingsElement
{
}
