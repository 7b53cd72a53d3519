namespace Brightvale.Engine.UI;

/// <summary>A decoded picture: RGBA bytes, row by row from the top.</summary>
public sealed record ImageData(int Width, int Height, byte[] Rgba);
