namespace Quorvane;

/// <summary>The oscillator shapes every clip is made from, all soft enough to sit under a puzzle.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    SoftSquare,
}
