namespace Bingo.Game;

/// <summary>The format's BinaryTypeEnumeration, as far as our files use it.</summary>
internal enum NrbfKind : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
    StringArray = 6,
    PrimitiveArray = 7,
}

/// <summary>The format's PrimitiveTypeEnumeration, as far as our files use it.</summary>
internal enum NrbfPrimitive : byte
{
    None = 0,
    Boolean = 1,
    Int32 = 8,
    Single = 11,
    DateTime = 13,
}

/// <summary>How an MS-NRBF stream declares a member or the elements of an array.</summary>
internal sealed record NrbfType(NrbfKind Kind, NrbfPrimitive Primitive = NrbfPrimitive.None, string Name = "")
{
    public const string GameLibrary = "Bingo.Game";

    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public static NrbfType Text { get; } = new(NrbfKind.String, Name: "System.String");

    private string QualifiedName => $"{Name}, {(Kind == NrbfKind.Class ? GameLibrary : SystemLibrary)}";

    /// <summary>
    /// The declaration of a plain value, or of one of the game's classes, which are stored without a namespace.
    /// </summary>
    public static NrbfType Of(Type type) => type switch
    {
        _ when type == typeof(bool) => new(NrbfKind.Primitive, NrbfPrimitive.Boolean),
        _ when type == typeof(int) => new(NrbfKind.Primitive, NrbfPrimitive.Int32),
        _ when type == typeof(float) => new(NrbfKind.Primitive, NrbfPrimitive.Single),
        _ when type == typeof(DateTime) => new(NrbfKind.Primitive, NrbfPrimitive.DateTime),
        _ when type == typeof(string) => Text,
        _ when type == typeof(string[]) => new(NrbfKind.StringArray),
        _ when type == typeof(int[]) => new(NrbfKind.PrimitiveArray, NrbfPrimitive.Int32),
        _ when type == typeof(bool[,]) => new(NrbfKind.SystemClass, Name: "System.Boolean[,]"),
        _ => new(NrbfKind.Class, Name: type.Name),
    };

    /// <summary>A class of System.Collections.Generic, under the name that the framework's own formatter gives it.</summary>
    public static NrbfType Generic(string name, params NrbfType[] arguments)
    {
        var argumentNames = string.Join(',', arguments.Select(argument => $"[{argument.QualifiedName}]"));
        return new(NrbfKind.SystemClass, Name: $"System.Collections.Generic.{name}`{arguments.Length}[{argumentNames}]");
    }

    public NrbfType ArrayOf() => this with { Name = Name + "[]" };
}

/// <summary>One member of an object to write.</summary>
internal sealed record NrbfMember(string Name, NrbfType Type, object? Value)
{
    public static NrbfMember Of<T>(string name, T value) => new(name, NrbfType.Of(typeof(T)), value);
}

/// <summary>An object to write. All objects of one type must have the same members.</summary>
internal sealed record NrbfObject(NrbfType Type, IReadOnlyList<NrbfMember> Members, bool IsStruct = false)
{
    public const string EnumMember = "value__";
}

/// <summary>A one-dimensional array of objects to write.</summary>
internal sealed record NrbfArray(NrbfType ElementType, IReadOnlyList<NrbfObject> Elements);
