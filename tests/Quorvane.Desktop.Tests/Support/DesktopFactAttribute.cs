namespace Quorvane.Desktop.Tests;

/// <summary>
/// A test that opens the real window. Without an X display it is skipped, except under CI, where a
/// missing display is a failure: CI must never pass by skipping the window.
/// </summary>
public sealed class DesktopFactAttribute : FactAttribute
{
    public DesktopFactAttribute()
    {
        if (SkipReason is { } reason) Skip = reason;
    }

    public static string? SkipReason =>
        HasDisplay || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))
            ? null
            : "needs an X display: set DISPLAY, or run .ci/run, which starts Xvfb";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
