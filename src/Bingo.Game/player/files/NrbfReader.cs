using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace Bingo.Game;

/// <summary>Takes values out of an MS-NRBF stream. It never creates a type that the stream names.</summary>
internal static class NrbfReader
{
    /// <summary>A few bytes can claim billions of null elements, so lengths are checked before an array is made.</summary>
    private const int LongestArray = 100_000;

    /// <exception cref="InvalidDataException">The bytes are damaged or hold something else.</exception>
    public static T Read<T>(byte[] bytes, Func<ClassRecord, T> convert)
    {
        try
        {
            return convert(Expect<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(bytes))));
        }
        catch (Exception error) when (error is SerializationException or IOException or NotSupportedException or FormatException
            or ArgumentException or InvalidOperationException or InvalidCastException or KeyNotFoundException
            or OverflowException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>Sets each field from the member of its name. Missing and unknown members are passed over.</summary>
    public static T Fill<T>(T target, ClassRecord record, IEnumerable<FieldInfo> fields) where T : class
    {
        if (record.TypeName.FullName != typeof(T).Name)
            throw new InvalidDataException($"Expected a {typeof(T).Name}, found a {record.TypeName.FullName}.");
        foreach (var field in fields.Where(field => record.HasMember(field.Name)))
            field.SetValue(target, ValueOf(record.GetRawValue(field.Name), field.FieldType));
        return target;
    }

    /// <summary>The elements of the array of objects under a member; none when the member is missing or null.</summary>
    public static SerializationRecord?[] Objects(ClassRecord record, string member) =>
        record.HasMember(member) && record.GetRawValue(member) is { } array
            ? Bounded(Expect<SZArrayRecord<SerializationRecord>>(array)).GetArray()
            : [];

    public static object? ValueOf(object? stored, Type type) => stored switch
    {
        null when !type.IsValueType => null,
        ArrayRecord array when type.IsArray => Bounded(array).GetArray(type),
        ClassRecord choice when type.IsEnum => EnumValue(type, choice.GetInt32(NrbfObject.EnumMember)),
        _ when type.IsInstanceOfType(stored) => stored,
        _ => throw Unexpected(type),
    };

    public static T Expect<T>(object? stored) => stored is T value ? value : throw Unexpected(typeof(T));

    private static object EnumValue(Type type, int number) => Enum.ToObject(type, Enum.IsDefined(type, number) ? number : 0);

    private static T Bounded<T>(T array) where T : ArrayRecord
    {
        var size = 1L;
        foreach (var length in array.Lengths)
        {
            size *= Math.Max(length, 1);
            if (size > LongestArray)
                throw new InvalidDataException("An array is too long.");
        }
        return array;
    }

    private static InvalidDataException Unexpected(Type type) => new($"Expected a value of type {type.Name}.");
}
