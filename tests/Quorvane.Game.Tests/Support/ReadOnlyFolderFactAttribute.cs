namespace Quorvane.Tests;

/// <summary>A test that needs a real read-only folder; skipped where none can be made.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> Possible = new(ReadOnlyFolder.CanMake);

    public ReadOnlyFolderFactAttribute()
    {
        if (!Possible.Value) Skip = "no read-only folder can be made on this machine";
    }
}
