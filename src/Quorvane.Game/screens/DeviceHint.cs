using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// A hint that names the controls in use: the pointer's, the keyboard's keys or the pad's buttons,
/// switched as the player changes from one to another.
/// </summary>
public sealed class DeviceHint : Component, IRunsEveryFrame, IKnowsNextChange
{
    public TextWidget? text;
    public string pointerText = "";
    public string keysText = "";
    public string padText = "";

    private int _shown = -1;

    /// <summary>Still while the device in use is the one its text names.</summary>
    public double SecondsToNextChange()
    {
        var input = Host.Input;
        var device = input.PadInUse ? 2 : input.Focus.KeyboardInUse ? 1 : 0;
        return device == _shown || text == null ? double.PositiveInfinity : 0;
    }

    public void EveryFrame()
    {
        var input = Host.Input;
        var device = input.PadInUse ? 2 : input.Focus.KeyboardInUse ? 1 : 0;
        if (device == _shown || text == null) return;
        _shown = device;
        text.Text = device switch { 2 => padText, 1 => keysText, _ => pointerText };
    }
}
