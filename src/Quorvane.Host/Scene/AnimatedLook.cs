namespace Quorvane.Host;

/// <summary>
/// What an animation adds to an object's look, on top of its transform: a scale factor, an offset,
/// a rotation and a tint. It is drawn, never read back by the game.
/// </summary>
public readonly record struct AnimatedLook(float scale, Vec2 offset, float rotation, Rgba tint)
{
    public static readonly AnimatedLook Identity = new(1f, Vec2.Zero, 0f, Rgba.White);
}
