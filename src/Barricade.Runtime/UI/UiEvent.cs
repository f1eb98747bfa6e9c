namespace Barricade.Runtime.UI;

/// <summary>
/// A widget's event without arguments (a button's click). Listeners run in the order added; one that
/// removes itself, or another, while they run does not make the next one skipped; listeners added
/// while they run are called from the next time on. An exception in a listener stops the call.
/// </summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        listeners.BeginInvoke();
        try
        {
            var slots = listeners.SlotCount;
            for (var i = 0; i < slots; i++)
            {
                listeners[i]?.Invoke();
            }
        }
        finally
        {
            listeners.EndInvoke();
        }
    }
}
