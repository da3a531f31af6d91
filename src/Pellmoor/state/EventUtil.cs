namespace Quillfen;

/// <summary>The game's one event bus. Keys are enumeration values compared by type and value; payloads are nothing, an int or a scene object.</summary>
public static class EventUtil
{
    public static readonly EventSender<Enum, object?> sender = new();

    public static void AddListener(Enum eventType, Action<object?> eventHandler) => sender.AddListener(eventType, eventHandler);
    public static void RemoveListener(Enum eventType, Action<object?> eventHandler) => sender.RemoveListener(eventType, eventHandler);
    public static bool HasListener(Enum eventType) => sender.HasListener(eventType);
    public static void SendMessage(Enum eventType, object? eventArg) => sender.SendMessage(eventType, eventArg);
    public static void SendMessage(Enum eventType) => sender.SendMessage(eventType, null);
    public static void Clear() => sender.Clear();
}
