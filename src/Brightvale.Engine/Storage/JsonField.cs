using System.Reflection;
using System.Text.Json;

namespace Brightvale.Engine.Storage;

/// <summary>One serialised field of a record.</summary>
internal sealed class JsonField
{
    private JsonContract? _contract;
    private JsonFieldWriter.Write? _write;
    private int _writes;

    /// <summary>
    /// Writes through reflection before this many: compiling costs more than the few writes most fields of
    /// the start-up's records ever get, while the records stored at every sale are written thousands of times.
    /// </summary>
    internal const int CompileAfterWrites = 16;

    public JsonField(FieldInfo info)
    {
        Info = info;
        Name = info.Name;
        EncodedName = JsonEncodedText.Encode(info.Name, JsonContract.Encoder);
    }

    public FieldInfo Info { get; }

    public string Name { get; }

    public JsonEncodedText EncodedName { get; }

    public JsonContract Contract => _contract ??= JsonContract.For(Info.FieldType);

    /// <summary>Writes the field's value of a record (boxed if a struct).</summary>
    public void Write(Utf8JsonWriter inWriter, object inRecord, JsonUtility.WritePath inPath)
    {
        if (_write is { } compiled)
        {
            compiled(inWriter, inRecord, inPath);
            return;
        }
        // two threads may both count or compile: either writer writes the same
        if (++_writes >= CompileAfterWrites) _write = JsonFieldWriter.For(this);
        JsonUtility.WriteValue(inWriter, Contract, Info.GetValue(inRecord), inPath);
    }
}
