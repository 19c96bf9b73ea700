namespace Quorvane;

/// <summary>Any slot of the hub, whatever its payload.</summary>
public abstract class HubSlot
{
    internal abstract void Clear();
}
