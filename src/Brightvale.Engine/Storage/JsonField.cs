using System.Reflection;
using System.Text.Json;

namespace Brightvale.Engine.Storage;

/// <summary>One serialised field of a record.</summary>
internal sealed class JsonField
{
    private JsonContract? _contract;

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
}
