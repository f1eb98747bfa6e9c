/*
 * Runs the handlers of a Handlers list in the order added, with one overload per delegate shape,
 * each walking the snapshot that Begin returns and closing it with End.
 */
namespace Barricade.Runtime.Events;

/// <summary>Calls the handlers of the delegate kinds events use, as invoking a multicast delegate would.</summary>
public static class HandlerCalls
{
    public static void Invoke(this Handlers<EventHandler> handlers, object? sender, EventArgs args)
    {
        var call = handlers.Begin();
        try
        {
            for (var i = 0; i < call.Count; i++)
            {
                call[i](sender, args);
            }
        }
        finally
        {
            // Needed even when a handler throws: a call left open would make the next matching
            // Remove clone the array needlessly.
            handlers.End(call);
        }
    }

    public static void Invoke<TArgs>(this Handlers<EventHandler<TArgs>> handlers, object? sender, TArgs args)
    {
        var call = handlers.Begin();
        try
        {
            for (var i = 0; i < call.Count; i++)
            {
                call[i](sender, args);
            }
        }
        finally
        {
            handlers.End(call);
        }
    }

    public static void Invoke<T1, T2>(this Handlers<Action<T1, T2>> handlers, T1 first, T2 second)
    {
        var call = handlers.Begin();
        try
        {
            // Count is fixed by Begin: if the first of two handlers adds a third, this loop still
            // makes two calls.
            for (var i = 0; i < call.Count; i++)
            {
                call[i](first, second);
            }
        }
        finally
        {
            handlers.End(call);
        }
    }
}
