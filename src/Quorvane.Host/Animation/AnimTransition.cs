namespace Quorvane.Host;

/// <summary>A condition that moves an animation machine from one state to another.</summary>
public sealed record AnimTransition(string? From, string To, string Parameter, bool IsTrigger, bool FlagValue = true);
