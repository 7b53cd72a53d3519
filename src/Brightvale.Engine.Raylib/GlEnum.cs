namespace Brightvale.Engine.Raylib;

/// <summary>The GL values the raylib layer hands to vertex attribute set-up (raylib names them only inside its C headers).</summary>
internal static class GlEnum
{
    public const int Float = 0x1406;
    public const int Byte = 0x1400;
    public const int UnsignedByte = 0x1401;
}
