using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Bingo.Wire;

/// <summary>The two Socket.IO dialects. They differ in who opens the root namespace and in who pings.</summary>
public enum SocketIoRevision
{
    /// <summary>Socket.IO 2.x on Engine.IO 3: the server opens the namespace unasked and the client pings.</summary>
    V2 = 2,

    /// <summary>Socket.IO 3.x and 4.x on Engine.IO 4: the client asks for the namespace and the server pings.</summary>
    V3 = 3,
}

/// <summary>Engine.IO's packet types, then those that Socket.IO sends inside an Engine.IO message.</summary>
public enum PacketKind
{
    Open,
    Close,
    Ping,
    Pong,
    Noop,
    Connect,
    Disconnect,
    Event,
    Ack,
    Error,
}

/// <summary>One WebSocket text message of Socket.IO. Binary attachments are not supported.</summary>
/// <param name="Data">The JSON payload; undefined when there is none.</param>
/// <param name="Id">Pairs an event with its acknowledgement.</param>
public sealed record SocketIoPacket(
    PacketKind Kind, JsonElement Data = default, int? Id = null, string Namespace = SocketIoPacket.Root)
{
    public const string Root = "/";

    /// <summary>How each <see cref="PacketKind"/> begins on the wire.</summary>
    private static readonly string[] Prefixes = ["0", "1", "2", "3", "6", "40", "41", "42", "43", "44"];

    public string EventName => Data[0].AsText() ?? "";

    /// <summary>The arguments of an event or of an acknowledgement.</summary>
    public IReadOnlyList<JsonElement> Arguments => [.. Data.EnumerateArray().Skip(Kind == PacketKind.Event ? 1 : 0)];

    public static SocketIoPacket Of(PacketKind kind, object data) =>
        new(kind, JsonSerializer.SerializeToElement(data, JsonSerializerOptions.Web));

    public static SocketIoPacket Event(string name, params object?[] arguments) =>
        Of(PacketKind.Event, (object?[])[name, .. arguments]);

    public static SocketIoPacket Ack(int id, params object?[] arguments) => Of(PacketKind.Ack, arguments) with { Id = id };

    /// <summary>Null for a message that is not a packet.</summary>
    public static SocketIoPacket? Decode(ReadOnlySpan<byte> message)
    {
        var prefixLength = message.StartsWith("4"u8) ? 2 : 1;
        if (message.Length < prefixLength)
            return null;
        var kind = (PacketKind)Array.IndexOf(Prefixes, Encoding.ASCII.GetString(message[..prefixLength]));
        if (kind < 0)
            return null;
        if (kind is > PacketKind.Open and < PacketKind.Connect)
            return new SocketIoPacket(kind);

        var rest = message[prefixLength..];
        var space = TakeNamespace(ref rest);
        try
        {
            var id = TakeId(ref rest);
            var packet = new SocketIoPacket(kind, rest.IsEmpty ? default : JsonElement.Parse(rest), id, space);
            return packet.IsWellFormed() ? packet : null;
        }
        catch (Exception error) when (error is JsonException or OverflowException)
        {
            return null;
        }
    }

    public byte[] Encode()
    {
        var space = Namespace == Root ? "" : Namespace + ",";
        var data = Data.ValueKind == JsonValueKind.Undefined ? "" : Data.GetRawText();
        return Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{Prefixes[(int)Kind]}{space}{Id}{data}"));
    }

    private static string TakeNamespace(ref ReadOnlySpan<byte> rest)
    {
        if (!rest.StartsWith("/"u8))
            return Root;
        var comma = rest.IndexOf((byte)',');
        var name = Encoding.UTF8.GetString(comma < 0 ? rest : rest[..comma]);
        rest = comma < 0 ? [] : rest[(comma + 1)..];
        return name;
    }

    private static int? TakeId(ref ReadOnlySpan<byte> rest)
    {
        var end = rest.IndexOfAnyExceptInRange((byte)'0', (byte)'9');
        var digits = end < 0 ? rest : rest[..end];
        rest = rest[digits.Length..];
        return digits.IsEmpty ? null : int.Parse(digits, CultureInfo.InvariantCulture);
    }

    private bool IsWellFormed() => Kind switch
    {
        PacketKind.Open => Data.ValueKind == JsonValueKind.Object,
        PacketKind.Event => Data.ValueKind == JsonValueKind.Array && Data.GetArrayLength() > 0 && EventName.Length > 0,
        PacketKind.Ack => Data.ValueKind == JsonValueKind.Array && Id is not null,
        _ => true,
    };
}
