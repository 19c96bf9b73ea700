using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// All that the collected scene depends on: the scene's count of changes, the canvas it is laid out on, the
/// size of its text, and what the pointer and the keyboard do to the looks of the buttons and of the tile
/// under the pointer. Two equal stamps collect the same draw list.
/// </summary>
internal readonly record struct SceneStamp(
    Scene? Scene, long Changes, Vec2 CanvasSize, ScreenShape Shape, float TextScale, UiTheme Theme,
    ButtonWidget? Hovered, ButtonWidget? Pressed, bool PointerDown, ButtonWidget? Focused, ButtonWidget? Tooltip, SceneObject? OverWorld)
{
    public static SceneStamp Of(HostRuntime host)
    {
        var input = host.Input;
        var focus = input.Focus;
        return new(host.Scene, host.Scene?.Changes ?? 0, host.CanvasSize, host.Shape, host.Services.Screen.TextScale, host.Theme,
            input.HoveredButton, input.PressedButton, input.IsPointerDown, focus.KeyboardInUse ? focus.Focused : null, input.TooltipButton,
            input.PointerOverWorld);
    }
}
