using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// One row of the settings panel: a switch over one preference, saved at once when pressed. Its look is
/// read again from the store each time the panel shows, so a change made elsewhere (the pause panel's own
/// switches, the full-screen key) is never shown stale; a switch over a state the window may change while
/// the panel is open (full screen, by its own key) follows that state as well.
/// </summary>
public sealed class SettingSwitch : Component, IRunsEveryFrame, IKnowsNextChange
{
    public string key = "";
    public ImageWidget? track;
    public UiBox? knob;
    public Rgba onColour = Rgba.White;
    public Rgba offColour = Rgba.White;
    /// <summary>Who flips the setting instead of the switch itself, where another part owns it.</summary>
    public Action? toggle;
    /// <summary>Told the new state after each press.</summary>
    public Action<bool>? changed;
    /// <summary>A state changed from outside the panel that the switch shows while it is open, or null.</summary>
    public Func<bool>? follows;

    private bool _followed;

    private const float KnobTravel = 36;

    public bool IsOn => GameSettings.IsOn(Host.Services.Preferences, key);

    protected override void WhenEnabled()
    {
        if (follows != null) _followed = follows();
        Show(IsOn);
    }

    /// <summary>Still until the state it follows has moved from the one it shows; a press is input.</summary>
    public double SecondsToNextChange() => follows != null && follows() != _followed ? 0 : double.PositiveInfinity;

    public void EveryFrame()
    {
        if (follows == null || follows() == _followed) return;
        _followed = !_followed;
        Show(_followed);
    }

    public void OnPressed()
    {
        if (toggle != null) toggle();
        else
        {
            var prefs = Host.Services.Preferences;
            prefs.WriteInt(key, IsOn ? 0 : 1);
            prefs.Save();
        }
        var on = IsOn;
        Show(on);
        changed?.Invoke(on);
        if (follows != null) _followed = follows();
    }

    private void Show(bool on)
    {
        if (track != null) track.Tint = on ? onColour : offColour;
        if (knob != null) knob.OffsetFromAnchor = new Vec2(on ? KnobTravel : -KnobTravel, 0);
    }
}
