namespace Brightvale.Engine.Storage;

/// <summary>What a type is to the JSON reader and writer.</summary>
internal enum JsonKind
{
    Unsupported,
    Boolean,
    SByte,
    Byte,
    Int16,
    UInt16,
    Int32,
    UInt32,
    Int64,
    UInt64,
    Single,
    Double,
    Decimal,
    Char,
    String,
    Enum,
    Nullable,
    List,
    Array,
    Dictionary,
    Record,
}
