using System.Globalization;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.UI.Widgets;

namespace Brightvale.Framework.Colors;

/// <summary>
/// The two named palettes of the interface, images and texts, addressed by index or name:
/// the packaged asset "ColorSetting". An index outside a palette gives white; a name not in
/// it gives the palette's first entry.
/// </summary>
[Serializable]
public class ColorSetting
{
    public const string ResourceName = "ColorSetting";

    public List<string>? ColorNames = new();
    public List<Color>? Colors = new();
    public List<string>? TextColorNames = new();
    public List<Color>? TextColors = new();

    private static ColorSetting? _instance;

    /// <summary>The asset, loaded once; an empty palette (everything white) when none is packaged.</summary>
    public static ColorSetting Instance => _instance ??= Load();

    /// <summary>Replaces the loaded asset (tests, the gallery); null loads it again on next use.</summary>
    public static void Override(ColorSetting? inSetting) => _instance = inSetting;

    private static ColorSetting Load()
    {
        var asset = Resources.TryLoad<TextAsset>(ResourceName);
        ColorSetting? setting = null;
        if (asset is not null && !JsonUtility.TryFromJson(asset.text, out setting, out var error))
            Log.Warning($"[UI] {ResourceName} could not be read ({error}); using an empty palette");
        setting ??= new ColorSetting();
        setting.ColorNames ??= new();
        setting.Colors ??= new();
        setting.TextColorNames ??= new();
        setting.TextColors ??= new();
        return setting;
    }

    private List<string> ImageNames => ColorNames ??= new();
    private List<Color> ImageColors => Colors ??= new();
    private List<string> TextNames => TextColorNames ??= new();
    private List<Color> TextValues => TextColors ??= new();

    public Color GetColor(int inIndex) => At(ImageColors, inIndex);

    public Color GetColor(string? inName) => At(ImageColors, Math.Max(0, NameToIndex(ImageNames, inName)));

    public Color GetTextColor(int inIndex) => At(TextValues, inIndex);

    public Color GetTextColor(string? inName) => At(TextValues, Math.Max(0, NameToIndex(TextNames, inName)));

    public string GetColorName(int inIndex) => inIndex >= 0 && inIndex < ImageNames.Count ? ImageNames[inIndex] : "Undefined";

    public string GetTextColorName(int inIndex) => inIndex >= 0 && inIndex < TextNames.Count ? TextNames[inIndex] : "Undefined";

    /// <summary>"#" and the named image colour as RRGGBBAA.</summary>
    public string GetColorHtmlRgba(string? inName) => "#" + ColorToHex(GetColor(inName));

    /// <summary>Only the editor marks assets changed.</summary>
    public void DirtyEditor() { }

    private static Color At(List<Color> inList, int inIndex) => inIndex >= 0 && inIndex < inList.Count ? inList[inIndex] : Color.White;

    /// <summary>Index of the first equal name, or -1.</summary>
    public static int NameToIndex(List<string>? inList, string? inName)
    {
        if (inList is null || inName is null) return -1;
        return inList.FindIndex(n => string.Equals(n, inName, StringComparison.Ordinal));
    }

    /// <summary>The text wrapped in a colour tag: "&lt;Color=#RRGGBBAA&gt;text&lt;/Color&gt;".</summary>
    public static string ColorString(string? inText, Color inColor) =>
        string.Format(CultureInfo.InvariantCulture, "<Color=#{1}>{0}</Color>", inText ?? "", ColorToHex(inColor));

    /// <summary>The four bytes r, g, b, a as upper-case hex pairs.</summary>
    public static string ColorToHex(Color inColor) => inColor.ToHex();

    /// <summary>Four bytes from hex pairs 0-1, 2-3, 4-5, 6-7, each over 255; a short or bad text reads its missing pairs as 0.</summary>
    public static Color HexToColor(string? inHex)
    {
        var s = inHex ?? "";
        if (s.StartsWith('#')) s = s[1..];
        return new Color(Pair(s, 0) / 255f, Pair(s, 2) / 255f, Pair(s, 4) / 255f, Pair(s, 6) / 255f);
    }

    private static int Pair(string inHex, int inStart) =>
        inStart + 2 <= inHex.Length && int.TryParse(inHex.AsSpan(inStart, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
