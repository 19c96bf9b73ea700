namespace Quorvane.Desktop.Tests;

/// <summary>A table of window tests, skipped or required just as <see cref="DesktopFactAttribute"/> says.</summary>
public sealed class DesktopTheoryAttribute : TheoryAttribute
{
    public DesktopTheoryAttribute()
    {
        if (DesktopFactAttribute.SkipReason is { } reason) Skip = reason;
    }
}
