namespace Quorvane;

/// <summary>Any slot of the hub, whatever its payload.</summary>
public abstract class HubSlot
{
    /// <summary>How many handlers are subscribed.</summary>
    public abstract int Count { get; }

    internal abstract void Clear();
}
