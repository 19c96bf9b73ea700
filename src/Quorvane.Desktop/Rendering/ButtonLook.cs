using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>How a button shows the pointer: it grows a little under it, sinks while held, and fades when it cannot be used.</summary>
internal static class ButtonLook
{
    public const int Normal = 0;
    public const int Hovered = 1;
    public const int Pressed = 2;
    public const int Disabled = 3;

    public static int Of(ButtonWidget? button, InputRouter input)
    {
        if (button == null || !button.IsLive) return Normal;
        if (!button.Interactable) return Disabled;
        var over = input.HoveredButton == button;
        if (input.PressedButton == button) return over ? Pressed : Normal;
        return over && !input.IsPointerDown ? Hovered : Normal;
    }

    public static float Scale(int state) => state switch
    {
        Hovered => 1.04f,
        Pressed => 0.95f,
        _ => 1f,
    };

    /// <summary>What the state does to the tint of the button and everything on it.</summary>
    public static Rgba Subtree(int state, Rgba tint) => state switch
    {
        Pressed => new Rgba(tint.r * 0.86f, tint.g * 0.86f, tint.b * 0.86f, tint.a),
        Disabled => tint with { a = tint.a * 0.45f },
        _ => tint,
    };

    /// <summary>What the state does to the button's own image.</summary>
    public static Rgba Face(int state, Rgba c)
    {
        switch (state)
        {
            case Hovered:
                return new Rgba(c.r + (1 - c.r) * 0.14f, c.g + (1 - c.g) * 0.14f, c.b + (1 - c.b) * 0.14f, c.a);
            case Disabled:
                var grey = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
                return new Rgba(grey + (c.r - grey) * 0.35f, grey + (c.g - grey) * 0.35f, grey + (c.b - grey) * 0.35f, c.a);
            default:
                return c;
        }
    }
}
