using Brightvale.Engine.Audio;
using Brightvale.Engine.Input;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Core;

/// <summary>
/// What the engine needs of the machine: a window (or none), the frame's begin and end,
/// input, and the drawing interfaces. The raylib project gives the window and headless ones;
/// <see cref="NullBackend"/> serves the engine's own tests.
/// </summary>
public interface IEngineBackend : IDisposable
{
    /// <summary>A short name for the log.</summary>
    string Name { get; }
    /// <summary>True when nothing is shown.</summary>
    bool IsHeadless { get; }
    /// <summary>Window size in pixels.</summary>
    int WindowWidth { get; }
    /// <summary>Window size in pixels.</summary>
    int WindowHeight { get; }
    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }
    /// <summary>The window is minimised.</summary>
    bool IsMinimized { get; }
    /// <summary>The window has the focus.</summary>
    bool IsFocused { get; }
    /// <summary>2D drawing (interface).</summary>
    IDraw2D Draw2D { get; }
    /// <summary>3D drawing (scene).</summary>
    IDraw3D Draw3D { get; }
    /// <summary>Sound output.</summary>
    IAudioDevice Audio { get; }
    /// <summary>Fonts, decoded pictures and the clipboard for the interface.</summary>
    IUiDevice Ui { get; }
    /// <summary>Reads the devices into the state.</summary>
    void PollInput(InputState state);
    /// <summary>Starts drawing a frame, cleared to a colour.</summary>
    void BeginFrame(Color clear);
    /// <summary>Ends the frame and shows it (waiting for the target frame rate).</summary>
    void EndFrame();
    /// <summary>Frames a second to aim for; 0 is unlimited.</summary>
    void SetTargetFrameRate(int fps);
    /// <summary>The fraction of the window's size the 3D is drawn at, then scaled up; the interface stays sharp.</summary>
    void SetRenderScale(float scale) { }
    /// <summary>Saves the next finished frame as a PNG; false when nothing is drawn.</summary>
    bool RequestScreenshot(string path);
}
