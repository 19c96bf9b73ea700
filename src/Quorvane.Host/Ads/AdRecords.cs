namespace Quorvane.Host;

/// <summary>What the service knows about the ad a notification is about.</summary>
public sealed record AdInfo(AdUnit Unit, string Network, string Caption);

/// <summary>Why a load or a show did not happen.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NotStarted = 1;
    public const int NoFill = 2;
    public const int NothingLoaded = 3;
    public const int AlreadyShowing = 4;
}

/// <summary>Where a rewarded video was watched and what it pays.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount);
