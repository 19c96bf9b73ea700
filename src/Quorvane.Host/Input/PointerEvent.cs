namespace Quorvane.Host;

/// <summary>One change of the pointer, at a canvas position (reference pixels).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vec2 Position);
