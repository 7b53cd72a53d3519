namespace Brightvale.Engine.UI;

/// <summary>
/// A loaded font face: the device's id and its line metrics in em units (ascent above the
/// baseline, descent below it, both positive).
/// </summary>
public readonly record struct FontFaceInfo(int Id, float Ascent, float Descent, float LineGap);
