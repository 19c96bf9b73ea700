namespace Quorvane.Host;

/// <summary>What an audio source was told to do, and when (in unscaled seconds).</summary>
public readonly record struct AudioEvent(string Source, string What, string? Clip, double At);
