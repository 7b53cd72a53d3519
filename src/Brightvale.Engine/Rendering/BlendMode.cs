namespace Brightvale.Engine.Rendering;

/// <summary>How a material's colour meets what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Solid; writes depth.</summary>
    Opaque,
    /// <summary>Solid where alpha reaches the cut-off, nothing elsewhere; writes depth.</summary>
    Cutout,
    /// <summary>Mixed by alpha, drawn after solid things, far to near; no depth writes.</summary>
    Transparent,
    /// <summary>Added on top (glows, sparks), drawn with the transparent things.</summary>
    Additive,
}
