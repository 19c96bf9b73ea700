namespace Quorvane.Host;

/// <summary>Read-only records by name ("WordData/Level7"). A missing, unreadable or mistyped record is simply not there.</summary>
public interface IResourceStore
{
    T? Load<T>(string name) where T : class;
}
