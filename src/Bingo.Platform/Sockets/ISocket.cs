using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Platform;

/// <summary>Where and how to connect. The address's path is the server's Socket.IO path.</summary>
public sealed record SocketSettings(string Address, TimeSpan ConnectTimeout, SocketIoRevision Revision);

/// <summary>Where the fault of a <see cref="SocketError"/> lies.</summary>
public enum SocketErrorCode
{
    /// <summary>The server could not be reached, or did not answer in time.</summary>
    Connection,

    /// <summary>The server reported an error or sent something that is not Socket.IO.</summary>
    Protocol,

    /// <summary>A handler failed on an event or an acknowledgement.</summary>
    User,
}

/// <summary>What went wrong on a socket.</summary>
public sealed record SocketError(SocketErrorCode Code, string Message);

/// <summary>Opens Socket.IO connections.</summary>
public interface ISocketConnector
{
    /// <summary>Starts one attempt. The socket reports nothing before the next frame, which leaves time to subscribe.</summary>
    ISocket Open(SocketSettings settings);
}

/// <summary>One connection to a server's root namespace. It reports on the loop, in order, and never reconnects.</summary>
public interface ISocket
{
    event Action Connected;

    /// <summary>An open socket has ended, whichever end closed it.</summary>
    event Action Disconnected;

    /// <summary>The attempt failed, or something went wrong on an open socket, which stays open.</summary>
    event Action<SocketError> Failed;

    /// <summary>Given by the server; empty until connected.</summary>
    string Id { get; }

    bool IsOpening { get; }
    bool IsOpen { get; }

    /// <summary>Sets the handler of an event. It gets the event's first argument.</summary>
    void On(string name, Action<JsonElement> handler);

    /// <summary>
    /// Sends an event, unless the socket is not open. The acknowledgement gets the answer's first argument, if any.
    /// </summary>
    void Emit(string name, object?[] arguments, Action<JsonElement?>? acknowledged = null);

    /// <summary>Sends what was emitted and ends the connection. No event or acknowledgement is delivered after this.</summary>
    void Close();
}
