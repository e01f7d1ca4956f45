/// <summary>A control button, or the pause button, in the layout editor: the plain draggable element.</summary>
public sealed class ButtonElement : ControlSettingsElement
{
}
