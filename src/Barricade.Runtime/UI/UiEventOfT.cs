namespace Barricade.Runtime.UI;

/// <summary>A widget's event with one argument (a slider's value, an input field's text); same rules as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        listeners.BeginInvoke();
        try
        {
            var slots = listeners.SlotCount;
            for (var i = 0; i < slots; i++)
            {
                listeners[i]?.Invoke(value);
            }
        }
        finally
        {
            listeners.EndInvoke();
        }
    }
}
