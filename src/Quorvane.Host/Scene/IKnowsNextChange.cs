namespace Quorvane.Host;

/// <summary>
/// An every-frame component that can say when it next changes anything of its own accord, so that a scene at
/// rest need not be stepped until then. One that does not say keeps the loop stepping every frame.
/// </summary>
public interface IKnowsNextChange
{
    /// <summary>
    /// Real seconds from now until its next change if no input came: 0 when it works every frame,
    /// <see cref="double.PositiveInfinity"/> when only something from outside can change it.
    /// </summary>
    double SecondsToNextChange();
}
