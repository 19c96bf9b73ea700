using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The star that falls away from the time bar: each activation gives it one random spin, its body's
/// gravity does the falling, and it hides itself 2 s later. The timer places it.
/// </summary>
public sealed class StarFalling : Component
{
    private const float LifeTime = 2f;

    public PhysicsBody? rigidbody;

    protected override void WhenEnabled()
    {
        rigidbody?.AddTwist(Host.Random.Range(-15, 15));
        StartRoutine(DisableObject());
    }

    /// <summary>So that the next activation starts without spin.</summary>
    protected override void WhenDisabled()
    {
        if (rigidbody != null) rigidbody.TurnRate = 0;
    }

    private IEnumerator<Wait> DisableObject()
    {
        yield return Wait.Seconds(LifeTime);
        Object.SetShown(false);
    }
}
