namespace Quorvane.Host;

/// <summary>What the service knows about the ad a notification is about.</summary>
public sealed record AdInfo(AdUnit Unit, string Network, string Caption);
