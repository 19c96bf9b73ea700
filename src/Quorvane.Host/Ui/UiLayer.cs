namespace Quorvane.Host;

/// <summary>
/// What a panel or a screen on a canvas says about lying on top, so that nothing has to be read from the
/// order objects were made in or from the pictures they draw. On a panel's root: while it is shown, a modal
/// layer takes the pointer over its canvas, the keys and the focus from everything drawn under it. Which
/// canvas lies over which is the canvas's <see cref="Canvas.Depth"/>.
/// </summary>
public sealed class UiLayer : Component
{
    /// <summary>Takes the pointer, the keys and the focus from everything under it.</summary>
    public bool Modal { get; set; }

    /// <summary>Keys are for this layer, not for the board or whatever else receives keys in the world.</summary>
    public bool CoversWorld { get; set; }

    /// <summary>The button the focus lands on when the layer comes up under a keyboard in use; else its first.</summary>
    public ButtonWidget? DefaultButton { get; set; }

    /// <summary>
    /// The arrows, and Enter or Space with no button focused, are the screen's own (it reads them itself):
    /// the focus moves over its buttons by Tab and Shift+Tab only.
    /// </summary>
    public bool KeepsArrows { get; set; }

    /// <summary>
    /// The screen takes this typing itself, as a filter does, with no text field focused: the keys that type
    /// it are letters while the layer is on top, not actions.
    /// </summary>
    public Typing TakesTyping { get; set; }

    /// <summary>A panel over everything under it, the world too: the usual dialog.</summary>
    public static UiLayer Dialog(ButtonWidget? defaultButton = null) =>
        new() { Modal = true, CoversWorld = true, DefaultButton = defaultButton };
}
