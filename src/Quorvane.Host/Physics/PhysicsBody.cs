namespace Quorvane.Host;

/// <summary>
/// A 2D body moved by gravity and spun by torque, integrated each frame in scaled time, so it stands
/// still while the game is paused. Rotation is in degrees, angular velocity in degrees per second.
/// </summary>
public sealed class PhysicsBody : Component
{
    public static readonly Vec2 Gravity = new(0, -9.81f);

    private float _pendingTorque;

    public float GravityFactor { get; set; } = 1f;

    public float Mass { get; set; } = 1f;

    public float TurnDamping { get; set; } = 0.05f;

    public Vec2 Velocity { get; set; }

    public float TurnRate { get; set; }

    /// <summary>Whether disabling the body also stops it, so that it starts from rest when enabled again.</summary>
    public bool RestsWhenDisabled { get; set; }

    /// <summary>Adds a torque that acts over the next step, like a force, not an impulse.</summary>
    public void AddTwist(float torque) => _pendingTorque += torque;

    protected internal override void WhenDisabled()
    {
        if (!RestsWhenDisabled) return;
        Velocity = Vec2.Zero;
        TurnRate = 0;
        _pendingTorque = 0;
    }

    internal void Integrate(float dt)
    {
        if (dt <= 0) return;
        var inertia = Math.Max(Mass, 1e-4f) * 0.1f;
        TurnRate += _pendingTorque / inertia * dt * (180f / MathF.PI);
        _pendingTorque = 0;
        TurnRate *= 1f / (1f + dt * TurnDamping);
        Velocity += Gravity * (GravityFactor * dt);
        var p = Object.Position;
        Object.Position = new Vec3(p.x + Velocity.x * dt, p.y + Velocity.y * dt, p.z);
        Object.Rotation += TurnRate * dt;
    }
}
