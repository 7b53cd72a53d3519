using Brightvale.Engine.Core;

namespace Brightvale.Framework;

public sealed partial class FrameworkManager
{
    /// <summary>A receiver of a bus event: the event's name and its data (boxed, possibly none).</summary>
    public delegate void EventCallback(string gameEvent, object? data);

    /// <summary>One queued event, holding its event's live receiver table (not a copy).</summary>
    public sealed class Message
    {
        public string ReceivedEvent = "";
        public ReceiverTable? Callbacks;
        public object? Data;
    }

    /// <summary>
    /// The receivers of one event in registration order; a repeated registration keeps its place.
    /// Safe to change while it is being walked: a removed receiver is not called afterwards.
    /// </summary>
    public sealed class ReceiverTable
    {
        private sealed class Entry(object receiver, EventCallback? callback)
        {
            public readonly object Receiver = receiver;
            public EventCallback? Callback = callback;
            public bool Removed;
        }

        private readonly List<Entry> _entries = new();
        private readonly Dictionary<object, Entry> _byReceiver = new(ReferenceEqualityComparer.Instance);
        private int _walking;
        private bool _needsCompact;

        /// <summary>Receivers in the table.</summary>
        public int Count => _byReceiver.Count;

        /// <summary>Whether the receiver is in the table.</summary>
        public bool Contains(object receiver) => _byReceiver.ContainsKey(receiver);

        /// <summary>Adds the receiver, or replaces its callback in place (then false).</summary>
        internal bool Set(object receiver, EventCallback? callback)
        {
            if (_byReceiver.TryGetValue(receiver, out var existing))
            {
                existing.Callback = callback;
                return false;
            }
            var entry = new Entry(receiver, callback);
            _entries.Add(entry);
            _byReceiver.Add(receiver, entry);
            return true;
        }

        internal void Remove(object receiver)
        {
            if (!_byReceiver.Remove(receiver, out var entry)) return;
            entry.Removed = true;
            if (_walking > 0) _needsCompact = true;
            else _entries.Remove(entry);
        }

        internal void Deliver(string gameEvent, object? data)
        {
            _walking++;
            try
            {
                // Receivers added by a handler during the walk are reached by it too.
                for (var i = 0; i < _entries.Count; i++)
                {
                    var e = _entries[i];
                    if (e.Removed) continue;
                    if (e.Receiver is EngineObject obj && !obj.IsAlive)
                    {
                        Log.Error($"[Framework] Send event failed {gameEvent}: event receiver may have already been destroyed.");
                        continue;
                    }
                    e.Callback?.Invoke(gameEvent, data);
                }
            }
            finally
            {
                if (--_walking == 0 && _needsCompact)
                {
                    _entries.RemoveAll(static x => x.Removed);
                    _needsCompact = false;
                }
            }
        }
    }

    private readonly Dictionary<string, ReceiverTable> _eventCallbacks = new(StringComparer.Ordinal);
    private readonly Queue<Message> _messageQueue = new();

    /// <summary>Registers a receiver of an event while the framework is available.</summary>
    public static void Register(string gameEvent, object receiver, EventCallback? callback)
    {
        if (IsAvailable) Instance!.RegisterEvent(gameEvent, receiver, callback);
    }

    /// <summary>Removes a receiver of an event while the framework is available.</summary>
    public static void UnRegister(string gameEvent, object receiver)
    {
        if (IsAvailable) Instance!.UnRegisterEvent(gameEvent, receiver);
    }

    /// <summary>Queues an event for the next frame while the framework is available.</summary>
    public static void Send(string gameEvent, object? data = null)
    {
        if (IsAvailable) Instance!.SendMessage(gameEvent, data);
    }

    /// <summary>Delivers an event at once, inside the call, while the framework is available.</summary>
    public static void SendImmediately(string gameEvent, object? data = null)
    {
        if (IsAvailable) Instance!.SendMessageImmediately(gameEvent, data);
    }

    public void RegisterEvent(string gameEvent, object receiver, EventCallback? callback)
    {
        if (receiver is null) return;
        if (!_eventCallbacks.TryGetValue(gameEvent, out var table))
        {
            table = new ReceiverTable();
            _eventCallbacks.Add(gameEvent, table);
        }
        if (!table.Set(receiver, callback))
            Log.Warning($"[Framework] Callback registration duplicated ({ReceiverName(receiver)}:{gameEvent})");
    }

    public void UnRegisterEvent(string gameEvent, object receiver)
    {
        if (receiver is null) return;
        // The table stays even when it empties: later sends still queue and reach later receivers.
        if (_eventCallbacks.TryGetValue(gameEvent, out var table)) table.Remove(receiver);
    }

    /// <summary>Queues the event for delivery at the start of the next frame; an event nobody ever registered for is dropped.</summary>
    public void SendMessage(string gameEvent, object? data = null)
    {
        if (!_eventCallbacks.TryGetValue(gameEvent, out var table)) return;
        _messageQueue.Enqueue(new Message { ReceivedEvent = gameEvent, Callbacks = table, Data = data });
    }

    public void SendMessageImmediately(string gameEvent, object? data = null)
    {
        if (_eventCallbacks.TryGetValue(gameEvent, out var table)) table.Deliver(gameEvent, data);
    }

    /// <summary>Receivers currently registered for an event (0 when it has no table).</summary>
    public int ReceiverCount(string gameEvent) => _eventCallbacks.TryGetValue(gameEvent, out var t) ? t.Count : 0;

    /// <summary>Messages waiting for the next delivery.</summary>
    public int QueuedMessageCount => _messageQueue.Count;

    private void DeliverMessages()
    {
        // Messages sent by handlers join the queue and are delivered in this same pass.
        while (_messageQueue.Count > 0)
        {
            var message = _messageQueue.Dequeue();
            message.Callbacks?.Deliver(message.ReceivedEvent, message.Data);
        }
    }

    private static string ReceiverName(object receiver) => receiver switch
    {
        Component c => c.IsAlive ? c.gameObject.name : c.name,
        EngineObject o => o.name,
        _ => receiver.GetType().Name,
    };
}
