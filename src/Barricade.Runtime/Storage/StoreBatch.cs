namespace Barricade.Runtime.Storage;

/// <summary>One open <see cref="IPersistentStore.Batch"/>: disposing it ends it, once, however often it is disposed.</summary>
internal sealed class StoreBatch(Action end) : IDisposable
{
    private Action? end = end;

    public void Dispose()
    {
        end?.Invoke();
        end = null;
    }
}
