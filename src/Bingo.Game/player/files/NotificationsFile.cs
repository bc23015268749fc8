/*
 * Converts the notification queue to and from MS-NRBF bytes, laid out as a generic List with its
 * private fields. Write builds the object tree for NrbfWriter; Read lets NrbfReader decode the
 * bytes and turns the used slots back into entries.
 */
using System.Formats.Nrbf;

namespace Bingo.Game;

/// <summary>The contents of "notifications.gd": the framework's generic list, holding the queue oldest first.</summary>
internal static class NotificationsFile
{
    private const string Items = "_items";
    private const string Size = "_size";

    private static readonly NrbfType EntryType = NrbfType.Of(typeof(Notification));
    private static readonly NrbfType ListType = NrbfType.Generic("List", EntryType);

    public static byte[] Write(IReadOnlyList<Notification> queue) => NrbfWriter.Write(new NrbfObject(ListType,
    [
        new NrbfMember(Items, EntryType.ArrayOf(), new NrbfArray(EntryType, [.. queue.Select(WriteEntry)])),
        NrbfMember.Of(Size, queue.Count),
        NrbfMember.Of("_version", queue.Count),
    ]));

    /// <exception cref="InvalidDataException">The bytes are not a queue of notifications.</exception>
    public static List<Notification> Read(byte[] bytes) => NrbfReader.Read(bytes, list =>
    {
        var slots = NrbfReader.Objects(list, Items);
        // The cast turns a negative size into a huge one, so one comparison refuses both: -1
        // becomes 4,294,967,295.
        if (!list.HasMember(Size) || (uint)list.GetInt32(Size) > slots.Length)
            throw new InvalidDataException("The file holds no list of notifications.");
        // A list's array may have spare null slots, so only the first _size are read: 3 of 4, say.
        // ToList converts them inside NrbfReader.Read, whose catch covers failures.
        return slots.Take(list.GetInt32(Size)).Select(ReadEntry).ToList();
    });

    /// <summary>
    /// Fill matches members to fields by name, so a renamed field is passed over in files already
    /// saved.
    /// </summary>
    private static NrbfObject WriteEntry(Notification entry) => new(EntryType,
    [
        NrbfMember.Of(nameof(entry.notificationType), entry.notificationType),
        NrbfMember.Of(nameof(entry.text), entry.text),
        NrbfMember.Of(nameof(entry.num), entry.num),
        NrbfMember.Of(nameof(entry.num2), entry.num2),
    ]);

    private static Notification ReadEntry(SerializationRecord? record) =>
        NrbfReader.Fill(new Notification(), NrbfReader.Expect<ClassRecord>(record), typeof(Notification).GetFields());
}
