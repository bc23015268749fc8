/*
 * Pins down how Socket.IO messages map to packets. Known messages must decode to the expected
 * parts and encode back to the same text, malformed ones must decode to null, and random ones must
 * not make the decoder throw.
 */
using System.Text;
using Bingo.Wire;
using CsCheck;

namespace Bingo.Tests;

public sealed class SocketIoPacketTests
{
    /// <summary>
    /// In 42/admin,120["ball"] the namespace runs up to the comma and the id up to the bracket.
    /// Without a namespace the packet belongs to "/". The id 0 in 430[] must stay distinct from no
    /// id, which is null.
    /// </summary>
    [Theory]
    [InlineData("""0{"sid":"a"}""", PacketKind.Open, null, "/")]
    [InlineData("2", PacketKind.Ping, null, "/")]
    [InlineData("40", PacketKind.Connect, null, "/")]
    [InlineData("""42["ball",7]""", PacketKind.Event, null, "/")]
    [InlineData("""42/admin,120["ball"]""", PacketKind.Event, 120, "/admin")]
    [InlineData("430[]", PacketKind.Ack, 0, "/")]
    [InlineData("44\"no\"", PacketKind.Error, null, "/")]
    public void A_packet_is_read_and_written_as_it_travels(string message, PacketKind kind, int? id, string space)
    {
        var packet = SocketIoPacket.Decode(Encoding.UTF8.GetBytes(message))!;

        Assert.Equal((kind, id, space), (packet.Kind, packet.Id, packet.Namespace));
        Assert.Equal(message, Encoding.UTF8.GetString(packet.Encode()));
    }

    [Fact]
    public void What_is_not_a_packet_reads_as_none() =>
        Assert.All(
            [
                "", "4", "9", "0", "42", "42[]", "42{}", "42[7]", """42["a" """,
                """42["\ud800"]""", "43[]", """4299999999999["a"]""", """451-["a"]""",
            ],
            message => Assert.Null(SocketIoPacket.Decode(Encoding.UTF8.GetBytes(message))));

    [Fact]
    public void No_message_makes_the_reader_throw()
    {
        // The heads carry the random tails past the first characters, into the parsing of ids,
        // namespaces and JSON. Each of the 500 tails is tried after all six heads, which makes
        // 3,000 messages.
        string[] heads = ["", "0", "40", "42", "43", "42[\""];
        Gen.String[Gen.Char["0149/,[]{}\":\\ua-é"], 0, 12].Sample(
            tail => Array.ForEach(heads, head => SocketIoPacket.Decode(Encoding.UTF8.GetBytes(head + tail))),
            iter: 500, threads: 1);
    }
}
