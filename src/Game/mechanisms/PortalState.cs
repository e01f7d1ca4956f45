/// <summary>The switchable side of a portal on the same object: switching it on lets the portal teleport.</summary>
public sealed class PortalState : SwitchablePart
{
    private Portal? portal;

    public override Task Enable()
    {
        Portal.SwitchPortalState(true);
        return Task.CompletedTask;
    }

    public override Task Disable()
    {
        Portal.SwitchPortalState(false);
        return Task.CompletedTask;
    }

    private Portal Portal => portal ??= GetComponent<Portal>()
        ?? throw new InvalidOperationException($"'{GameObject.Name}' has a PortalState but no Portal.");
}
