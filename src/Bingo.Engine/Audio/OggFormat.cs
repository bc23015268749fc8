/*
 * Works out the channels, sample rate and length of a sound by hopping from page to page without
 * decoding. Read takes the identification bytes from the first page's body, then has EnterPage
 * walk to the page flagged as last, whose header holds the total of frames. The stream must be
 * able to seek, and it is read from its current position.
 */
using System.Buffers.Binary;

namespace Bingo.Engine;

/// <summary>The shape of an Ogg Vorbis file, read from its page headers: far cheaper than setting up a decoder.</summary>
internal readonly record struct OggFormat(int Channels, int SampleRate, long Frames)
{
    private const int PageHeaderBytes = 27;
    private const int FlagsAt = 5;
    private const int FramesSoFarAt = 6;
    private const int LastPageFlag = 4;
    private const int IdentificationBytes = 16;
    private const int ChannelsAt = 11;
    private const int SampleRateAt = 12;

    /// <exception cref="InvalidDataException">It is not a whole mono or stereo Vorbis file.</exception>
    public static OggFormat Read(Stream file)
    {
        Span<byte> page = stackalloc byte[PageHeaderBytes];
        Span<byte> identification = stackalloc byte[IdentificationBytes];

        var end = EnterPage(file, page);
        Fill(file, identification);
        // The page buffer is overwritten at each step, while the identification keeps the first
        // page's bytes. A file with a single page skips the loop.
        while ((page[FlagsAt] & LastPageFlag) == 0)
        {
            file.Position = end;
            end = EnterPage(file, page);
        }

        var format = new OggFormat(
            identification[ChannelsAt],
            BinaryPrimitives.ReadInt32LittleEndian(identification[SampleRateAt..]),
            BinaryPrimitives.ReadInt64LittleEndian(page[FramesSoFarAt..]));
        var isVorbis = identification.StartsWith("\u0001vorbis"u8);
        return isVorbis && format is { Channels: 1 or 2, SampleRate: >= 8_000 and <= 96_000, Frames: > 0 }
            ? format
            : throw new InvalidDataException("The sound is not mono or stereo Vorbis");
    }

    /// <summary>Reads a page's header, stops at its body and returns where the page ends.</summary>
    private static long EnterPage(Stream file, Span<byte> header)
    {
        Fill(file, header);
        if (!header.StartsWith("OggS"u8))
            throw new InvalidDataException("The sound is not an Ogg file");
        // The header's last byte counts the segments, and one length byte follows for each.
        // Lengths of 255, 255 and 10 put the end 520 bytes past the table.
        Span<byte> segments = stackalloc byte[header[^1]];
        Fill(file, segments);
        var end = file.Position;
        foreach (var length in segments)
            end += length;
        // A page may end exactly where the file does; one byte further means that part of its body
        // is missing.
        return end <= file.Length ? end : throw CutShort();
    }

    private static void Fill(Stream file, Span<byte> bytes)
    {
        if (file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
            throw CutShort();
    }

    private static InvalidDataException CutShort() => new("The sound is cut short");
}
