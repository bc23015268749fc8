/*
 * Turns a tree of NrbfObject nodes into one binary stream: a header, the name of the game library,
 * the root, the records that the root leads to, and an end mark. Values that can stand in place
 * are written at once; the others get an id and wait in a queue, which may grow while it is
 * drained. Ids come from one counter, and a dictionary of described types lets later objects of a
 * type leave out their layout. Both last as long as the writer, so each stream takes a new one.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Text;

namespace Bingo.Game;

/// <summary>Writes a tree of objects as one MS-NRBF stream.</summary>
internal sealed class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int NoHeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int DateKindShift = 62;
    /// <summary>
    /// Typed as bytes so that BinaryWriter picks the overload that writes one byte; an int would
    /// take four and shift all that follows.
    /// </summary>
    private const byte SingleArray = 0;
    private const byte RectangularArray = 2;

    private readonly BinaryWriter _out;
    private readonly Queue<(int Id, object Value)> _referenced = new();
    /// <summary>
    /// Maps a type to the id of the first object written with it, the one that carries the member
    /// names and types.
    /// </summary>
    private readonly Dictionary<NrbfType, int> _describedBy = [];
    /// <summary>
    /// The root and the library hold 1 and 2, so the first id drawn from here is 3.
    /// </summary>
    private int _lastId = LibraryId;

    private NrbfWriter(BinaryWriter output) => _out = output;

    public static byte[] Write(NrbfObject root)
    {
        using var bytes = new MemoryStream();
        // This encoding replaces half a surrogate pair, where the writer's default would refuse the whole file.
        using var output = new BinaryWriter(bytes, Encoding.UTF8);
        new NrbfWriter(output).WriteStream(root);
        return bytes.ToArray();
    }

    private void WriteStream(NrbfObject root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaderId, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        _out.Write(NrbfType.GameLibrary);
        WriteObject(RootId, root);
        // Writing a record can queue more of them, so the end mark has to wait until the queue is
        // empty. An object met twice is queued twice under two ids, which means that a cycle in
        // the tree would keep this loop going forever.
        while (_referenced.TryDequeue(out var next))
            WriteReferenced(next.Id, next.Value);
        Begin(SerializationRecordType.MessageEnd);
    }

    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        _out.Write((byte)record);
        foreach (var number in numbers)
            _out.Write(number);
    }

    /// <summary>
    /// Primitives, strings and structures stand in place; anything else is a reference to a record that follows.
    /// </summary>
    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                _out.Write(flag);
                break;
            case int number:
                _out.Write(number);
                break;
            case float real:
                _out.Write(real);
                break;
            case DateTime date:
                // Ticks stay below 2^62, which leaves the top two bits for the kind: Utc, which is
                // 1, sets bit 62, and Local, which is 2, sets bit 63.
                _out.Write(date.Ticks | ((long)date.Kind << DateKindShift));
                break;
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, ++_lastId);
                _out.Write(text);
                break;
            case Enum choice:
                // A boxed enum does not match the int case above. It becomes a structure with a
                // single int member, and the recursive call writes that in place.
                var member = NrbfMember.Of(NrbfObject.EnumMember, Convert.ToInt32(choice, CultureInfo.InvariantCulture));
                WriteValue(new NrbfObject(NrbfType.Of(choice.GetType()), [member], IsStruct: true));
                break;
            case NrbfObject { IsStruct: true } structure:
                // What nothing refers to has a negative id.
                WriteObject(-++_lastId, structure);
                break;
            default:
                Begin(SerializationRecordType.MemberReference, ++_lastId);
                _referenced.Enqueue((_lastId, value));
                break;
        }
    }

    private void WriteValues(System.Collections.IEnumerable values)
    {
        foreach (var value in values)
            WriteValue(value);
    }

    private void WriteReferenced(int id, object value)
    {
        switch (value)
        {
            case NrbfObject instance:
                WriteObject(id, instance);
                break;
            case string[] texts:
                Begin(SerializationRecordType.ArraySingleString, id, texts.Length);
                WriteValues(texts);
                break;
            case int[] numbers:
                Begin(SerializationRecordType.ArraySinglePrimitive, id, numbers.Length);
                _out.Write((byte)NrbfPrimitive.Int32);
                WriteValues(numbers);
                break;
            case bool[,] grid:
                BeginArray(id, NrbfType.Of(typeof(bool)), grid.GetLength(0), grid.GetLength(1));
                // A two-dimensional array is enumerated with its last index running fastest, so a
                // 2 by 3 grid goes out as [0,0], [0,1], [0,2], [1,0] and so on, as the format
                // expects.
                WriteValues(grid);
                break;
            case NrbfArray array:
                BeginArray(id, array.ElementType, array.Elements.Count);
                WriteValues(array.Elements);
                break;
            default:
                throw new NotSupportedException($"A {value.GetType().Name} cannot be stored.");
        }
    }

    private void BeginArray(int id, NrbfType elementType, params ReadOnlySpan<int> lengths)
    {
        Begin(SerializationRecordType.BinaryArray, id);
        _out.Write(lengths.Length == 1 ? SingleArray : RectangularArray);
        _out.Write(lengths.Length);
        foreach (var length in lengths)
            _out.Write(length);
        _out.Write((byte)elementType.Kind);
        WriteTypeDetails(elementType);
    }

    private void WriteObject(int id, NrbfObject instance)
    {
        // The type is entered before its members are written, so a structure of the same type
        // further down already finds it. Later objects give only the first one's id and their bare
        // values; they must therefore have the same members in the same order as the first.
        if (_describedBy.TryAdd(instance.Type, id))
            DescribeClass(id, instance);
        else
            Begin(SerializationRecordType.ClassWithId, id, _describedBy[instance.Type]);
        WriteValues(instance.Members.Select(member => member.Value));
    }

    private void DescribeClass(int id, NrbfObject instance)
    {
        var isOurs = instance.Type.Kind == NrbfKind.Class;
        var record = isOurs
            ? SerializationRecordType.ClassWithMembersAndTypes
            : SerializationRecordType.SystemClassWithMembersAndTypes;
        Begin(record, id);
        _out.Write(instance.Type.Name);
        _out.Write(instance.Members.Count);
        // The layout is stored by column: all names, then all kinds, then all details. Joining
        // these loops into one would make the stream unreadable.
        foreach (var member in instance.Members)
            _out.Write(member.Name);
        foreach (var member in instance.Members)
            _out.Write((byte)member.Type.Kind);
        foreach (var member in instance.Members)
            WriteTypeDetails(member.Type);
        if (isOurs)
            _out.Write(LibraryId);
    }

    /// <summary>
    /// Adds what the kind byte leaves open: a primitive's code, a class name, or a class name with
    /// its library. Other kinds add nothing, and a reader relies on that to find the next detail.
    /// </summary>
    private void WriteTypeDetails(NrbfType type)
    {
        if (type.Kind is NrbfKind.Primitive or NrbfKind.PrimitiveArray)
            _out.Write((byte)type.Primitive);
        if (type.Kind is NrbfKind.SystemClass or NrbfKind.Class)
            _out.Write(type.Name);
        if (type.Kind is NrbfKind.Class)
            _out.Write(LibraryId);
    }
}
