namespace Quillfen;

/// <summary>
/// Publish and subscribe by key. Handlers are equal when they have the same receiver and operation, so a receiver
/// can unsubscribe with a handler made anew; the same handler may be subscribed more than once.
/// </summary>
public class EventSender<TKey, TArg> where TKey : notnull
{
    public readonly Dictionary<TKey, List<Action<TArg>>> dict = new();

    public void AddListener(TKey eventType, Action<TArg> eventHandler)
    {
        if (dict.TryGetValue(eventType, out var list)) list.Add(eventHandler);
        else dict[eventType] = [eventHandler];
    }

    public void RemoveListener(TKey eventType, Action<TArg> eventHandler)
    {
        if (!dict.TryGetValue(eventType, out var list)) return;
        // Equal handlers share a receiver; comparing that first keeps a scene of hundreds of listeners quick to tear down.
        var receiver = eventHandler.Target;
        list.RemoveAll(h => ReferenceEquals(h.Target, receiver) && h.Equals(eventHandler));
        if (list.Count == 0) dict.Remove(eventType);
    }

    public bool HasListener(TKey eventType) => dict.ContainsKey(eventType);

    /// <summary>Calls the handlers in subscription order; the list is taken when the dispatch starts.</summary>
    public void SendMessage(TKey eventType, TArg eventArg)
    {
        if (!dict.TryGetValue(eventType, out var list)) return;
        foreach (var handler in list.ToArray()) handler(eventArg);
    }

    public void Clear() => dict.Clear();
}
