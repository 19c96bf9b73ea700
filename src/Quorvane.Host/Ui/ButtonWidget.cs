namespace Quorvane.Host;

/// <summary>
/// A button: a press and a release over it call <see cref="OnClick"/>, bound when the scene is put
/// together. A button that is not interactable takes the pointer but does nothing.
/// </summary>
public sealed class ButtonWidget : Component
{
    public bool Interactable { get; set => Change(ref field, value); } = true;

    public Action? OnClick { get; set => Change(ref field, value); }

    /// <summary>An action (a key or a pad button bound to it) that presses the button while nothing covers it.</summary>
    public GameAction Shortcut { get; set => Change(ref field, value); }

    /// <summary>The button the keyboard's focus starts on when its panel comes up (else the first in reading order).</summary>
    public bool IsDefault { get; set => Change(ref field, value); }

    /// <summary>One line saying what the button does, shown by the desktop over a button hovered or focused a moment.</summary>
    public string Tooltip { get; set => Change(ref field, value); } = "";

    /// <summary>The image whose picture the button shows; swapping it swaps the button's look.</summary>
    public ImageWidget? Image => Object.Get<ImageWidget>();

    internal void Click()
    {
        if (Interactable && IsLive) OnClick?.Invoke();
    }
}
