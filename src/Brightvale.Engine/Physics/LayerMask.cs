namespace Brightvale.Engine.Physics;

/// <summary>
/// A set of the 32 object layers as bits, used by cameras (what they draw) and ray casts (what
/// they hit). Layers have names; the first few are the usual built-in ones.
/// </summary>
public struct LayerMask
{
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>Every layer.</summary>
    public const int Everything = -1;

    /// <summary>No layer.</summary>
    public const int Nothing = 0;

    /// <summary>The bits.</summary>
    public int value;

    /// <summary>A mask from bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.value;

    /// <summary>Bits as a mask.</summary>
    public static implicit operator LayerMask(int bits) => new() { value = bits };

    /// <summary>Names a layer (an empty name clears it).</summary>
    public static void SetLayerName(int layer, string? name)
    {
        if (layer is < 0 or > 31) return;
        Names[layer] = string.IsNullOrEmpty(name) ? null! : name;
    }

    /// <summary>The layer's index by name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        for (var i = 0; i < 32; i++)
            if (Names[i] == layerName) return i;
        return -1;
    }

    /// <summary>The layer's name, or "" when unnamed.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? Names[layer] ?? "" : "";

    /// <summary>The mask of the named layers (unknown names add nothing).</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Whether a layer is in a mask.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and <= 31 && (mask & (1 << layer)) != 0;
}
