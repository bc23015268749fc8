/*
 * Stands in for the network in tests of the client: each Open makes a socket that records what is
 * emitted and does nothing by itself. The test then plays the server, opening the connection with
 * Accept or Welcome, answering with Acknowledge, sending events with Tell and ending it with Fail.
 */
using System.Text.Json;

namespace Bingo.Tests;

/// <summary>Sockets whose far end is the test.</summary>
internal sealed class ScriptedSockets : ISocketConnector
{
    public List<Socket> Opened { get; } = [];
    public Socket Last => Opened[^1];

    public ISocket Open(SocketSettings settings)
    {
        Opened.Add(new Socket(settings, $"socket {Opened.Count}"));
        return Last;
    }

    public sealed class Socket(SocketSettings settings, string id) : ISocket
    {
        private readonly Dictionary<string, Action<JsonElement>> _handlers = [];
        /// <summary>
        /// Only the latest Emit can be acknowledged; an Emit without a callback empties the slot.
        /// </summary>
        private Action<JsonElement?>? _awaitedAck;

        public event Action? Connected;
        public event Action? Disconnected;
        public event Action<SocketError>? Failed;

        public SocketSettings Settings => settings;
        public string Id => id;
        public bool IsOpening { get; private set; } = true;
        public bool IsOpen { get; private set; }

        /// <summary>Each emitted event as its name and its arguments in JSON.</summary>
        public List<string> Sent { get; } = [];

        public void On(string name, Action<JsonElement> handler) => _handlers.Add(name, handler);

        public void Emit(string name, object?[] arguments, Action<JsonElement?>? acknowledged = null)
        {
            Sent.Add($"{name} {JsonSerializer.Serialize(arguments)}");
            _awaitedAck = acknowledged;
        }

        public void Close()
        {
            // A socket that never opened closes without an event. The event is posted, not raised
            // inside Close.
            if (IsOpen)
                App.Current.Post(() => Disconnected?.Invoke());
            (IsOpening, IsOpen) = (false, false);
        }

        public void Accept()
        {
            (IsOpening, IsOpen) = (false, true);
            // Raised after the flags are set, so handlers already see an open socket.
            Connected?.Invoke();
        }

        /// <summary>Accepts the connection, its authentication and its join of the lobby.</summary>
        public void Welcome()
        {
            Accept();
            Acknowledge();
            // Relies on the first answer making the client emit its join at once; otherwise this
            // would call the same callback again.
            Acknowledge();
        }

        /// <summary>
        /// No error is passed on as null, which means success.
        /// </summary>
        public void Acknowledge(string? error = null) =>
            _awaitedAck!(error is null ? null : JsonSerializer.SerializeToElement(error));

        public void Fail()
        {
            IsOpening = false;
            Failed?.Invoke(new SocketError(SocketErrorCode.Connection, "scripted"));
        }

        /// <param name="json">May use single quotes.</param>
        public void Tell(string name, string json) => _handlers[name](JsonElement.Parse(json.Replace('\'', '"')));
    }
}
