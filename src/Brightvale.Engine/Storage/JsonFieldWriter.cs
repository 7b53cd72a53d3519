using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

/// <summary>
/// Writes one field of a record as JSON. A plain value (number, bool, char, enum, text) is read and written
/// as its own type by a method made once per field; reading fields through reflection boxed every value and
/// cost most of a small record's text (the market stores counters as records at every sale). Other values go
/// through the general walk. Where such a method cannot be made, reflection reads the field as before.
/// </summary>
internal static class JsonFieldWriter
{
    public delegate void Write(Utf8JsonWriter inWriter, object inRecord, JsonUtility.WritePath inPath);

    private static readonly MethodInfo WriteBoolean = WriterMethod(nameof(Utf8JsonWriter.WriteBooleanValue), typeof(bool));
    private static readonly MethodInfo WriteInt = WriterMethod(nameof(Utf8JsonWriter.WriteNumberValue), typeof(int));
    private static readonly MethodInfo WriteUInt = WriterMethod(nameof(Utf8JsonWriter.WriteNumberValue), typeof(uint));
    private static readonly MethodInfo WriteLong = WriterMethod(nameof(Utf8JsonWriter.WriteNumberValue), typeof(long));
    private static readonly MethodInfo WriteULong = WriterMethod(nameof(Utf8JsonWriter.WriteNumberValue), typeof(ulong));
    private static readonly MethodInfo WriteDecimal = WriterMethod(nameof(Utf8JsonWriter.WriteNumberValue), typeof(decimal));
    private static readonly MethodInfo WriteFloat = UtilityMethod(nameof(JsonUtility.WriteFloat));
    private static readonly MethodInfo WriteDouble = UtilityMethod(nameof(JsonUtility.WriteDouble));
    private static readonly MethodInfo WriteText = UtilityMethod(nameof(JsonUtility.WriteText));
    private static readonly MethodInfo WriteAny = UtilityMethod(nameof(JsonUtility.WriteValue));

    /// <summary>The writer of the field's value.</summary>
    public static Write For(JsonField inField)
    {
        try
        {
            return Emit(inField);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"[Json] Field {inField.Info.DeclaringType?.Name}.{inField.Name} is read through reflection: {e.Message}");
            return (w, record, path) => JsonUtility.WriteValue(w, inField.Contract, inField.Info.GetValue(record), path);
        }
    }

    // (contract, writer, record, path): the contract is bound as the delegate's target.
    private static Write Emit(JsonField inField)
    {
        var info = inField.Info;
        var owner = info.DeclaringType ?? throw new NotSupportedException("a field without a declaring type");
        var contract = inField.Contract;
        var method = new DynamicMethod("Write" + info.Name, typeof(void),
            [typeof(JsonContract), typeof(Utf8JsonWriter), typeof(object), typeof(JsonUtility.WritePath)],
            typeof(JsonFieldWriter).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var call = PlainWrite(contract, out var widen);
        il.Emit(OpCodes.Ldarg_1);
        if (call is null) il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_2);
        // a struct record arrives boxed: its field is read in the box
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldfld, info);
        if (call is not null)
        {
            if (widen is { } conversion) il.Emit(conversion);
            il.Emit(call.IsStatic ? OpCodes.Call : OpCodes.Callvirt, call);
        }
        else
        {
            if (info.FieldType.IsValueType) il.Emit(OpCodes.Box, info.FieldType);
            il.Emit(OpCodes.Ldarg_3);
            il.Emit(OpCodes.Call, WriteAny);
        }
        il.Emit(OpCodes.Ret);
        return (Write)method.CreateDelegate(typeof(Write), contract);
    }

    /// <summary>
    /// The call that writes a plain value as it lies on the stack (small integers lie there as int), and what
    /// widens it first; null for the values the general walk writes.
    /// </summary>
    private static MethodInfo? PlainWrite(JsonContract inContract, out OpCode? outWiden)
    {
        outWiden = null;
        switch (inContract.Kind)
        {
            case JsonKind.Boolean: return WriteBoolean;
            case JsonKind.SByte or JsonKind.Byte or JsonKind.Int16 or JsonKind.UInt16 or JsonKind.Int32 or JsonKind.Char: return WriteInt;
            case JsonKind.UInt32: return WriteUInt;
            case JsonKind.Int64: return WriteLong;
            case JsonKind.UInt64: return WriteULong;
            case JsonKind.Decimal: return WriteDecimal;
            case JsonKind.Single: return WriteFloat;
            case JsonKind.Double: return WriteDouble;
            case JsonKind.String: return WriteText;
            case JsonKind.Enum:
                // as the walk: the number of the underlying type, through long (ulong for a ulong enum)
                switch (Type.GetTypeCode(Enum.GetUnderlyingType(inContract.Type)))
                {
                    case TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32:
                        outWiden = OpCodes.Conv_I8;
                        return WriteLong;
                    case TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32:
                        outWiden = OpCodes.Conv_U8;
                        return WriteLong;
                    case TypeCode.Int64: return WriteLong;
                    case TypeCode.UInt64: return WriteULong;
                    default: return null;
                }
            default: return null;
        }
    }

    private static MethodInfo WriterMethod(string inName, Type inArgument) =>
        typeof(Utf8JsonWriter).GetMethod(inName, [inArgument])
        ?? throw new MissingMethodException(nameof(Utf8JsonWriter), inName);

    private static MethodInfo UtilityMethod(string inName) =>
        typeof(JsonUtility).GetMethod(inName, BindingFlags.Static | BindingFlags.NonPublic)
        ?? throw new MissingMethodException(nameof(JsonUtility), inName);
}
