namespace Quorvane.Host;

/// <summary>Where a rewarded video was watched and what it pays.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount);
