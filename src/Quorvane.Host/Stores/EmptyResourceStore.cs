namespace Quorvane.Host;

/// <summary>A store with nothing in it.</summary>
public sealed class EmptyResourceStore : IResourceStore
{
    public T? Load<T>(string name) where T : class => null;
}
