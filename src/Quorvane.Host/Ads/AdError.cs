namespace Quorvane.Host;

/// <summary>Why a load or a show did not happen.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NotStarted = 1;
    public const int NoFill = 2;
    public const int NothingLoaded = 3;
    public const int AlreadyShowing = 4;
}
