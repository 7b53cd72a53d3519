using System.Numerics;
using System.Runtime.InteropServices;
using Brightvale.Engine.Audio;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.Rendering;
using Raylib_cs;
using R = Raylib_cs.Raylib;
using EColor = Brightvale.Engine.Core.Color;

namespace Brightvale.Engine.Raylib;

/// <summary>The desktop window: a resizable portrait window, letterboxed to the design aspect.</summary>
public sealed class RaylibWindowBackend : IEngineBackend
{
    private readonly RaylibDraw2D _draw2D = new();
    private readonly RaylibDraw3D _draw3D;
    private readonly RaylibAudioDevice _audio = new();
    private readonly RaylibUiDevice _ui = new(systemClipboard: true);
    private readonly FramePresenter _presenter;
    private readonly unsafe delegate* unmanaged<void> _glFlush;
    private string? _screenshotPath;

    /// <summary>
    /// Opens the window; <paramref name="antiAliasing"/> asks for 4x multisampling, which a software
    /// renderer pays for with about a third of its frame, so it is off unless asked for.
    /// </summary>
    public RaylibWindowBackend(int width, int height, string title, bool antiAliasing = false)
    {
        RaylibLog.Install();
        NativeHeapTuning.Apply(); // before the driver's first allocations
        _draw3D = new RaylibDraw3D(_draw2D);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (antiAliasing) flags |= ConfigFlags.Msaa4xHint;
        R.SetConfigFlags(flags);
        R.InitWindow(width, height, title);
        AntiAliasing = antiAliasing;
        _draw3D.WindowMultisampled = antiAliasing;
        R.SetWindowMinSize(270, 480);
        R.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        R.InitAudioDevice();
        unsafe { _glFlush = LoadGlFlush(); }
        _presenter = new FramePresenter(SendFrame, R.PollInputEvents, R.SwapScreenBuffer, R.GetTime, R.WaitTime);
        _presenter.SetTargetFrameRate(60);
    }

    // raylib's GL loader keeps the driver's entry points in exported slots; read once the window's context exists
    private static unsafe delegate* unmanaged<void> LoadGlFlush()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(R).Assembly, null, out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "glad_glFlush", out var slot)) return null;
        return (delegate* unmanaged<void>)*(nint*)slot;
    }

    private unsafe void SendFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (_glFlush != null) _glFlush();
    }

    /// <inheritdoc />
    public string Name => "raylib window";
    /// <summary>Whether the window draws with 4x multisampling.</summary>
    public bool AntiAliasing { get; }
    /// <inheritdoc />
    public bool IsHeadless => false;
    /// <inheritdoc />
    public int WindowWidth => R.GetScreenWidth();
    /// <inheritdoc />
    public int WindowHeight => R.GetScreenHeight();
    /// <inheritdoc />
    public bool CloseRequested => R.WindowShouldClose();
    /// <inheritdoc />
    public bool IsMinimized => R.IsWindowMinimized();
    /// <inheritdoc />
    public bool IsFocused => R.IsWindowFocused();
    /// <inheritdoc />
    public IDraw2D Draw2D => _draw2D;
    /// <inheritdoc />
    public IDraw3D Draw3D => _draw3D;

    /// <inheritdoc />
    public IAudioDevice Audio => _audio;
    /// <inheritdoc />
    public Brightvale.Engine.UI.IUiDevice Ui => _ui;

    /// <inheritdoc />
    public void PollInput(InputState state)
    {
        state.MouseWindowPosition = R.GetMousePosition();
        state.MouseHeld[0] = R.IsMouseButtonDown(MouseButton.Left);
        state.MouseHeld[1] = R.IsMouseButtonDown(MouseButton.Right);
        state.MouseHeld[2] = R.IsMouseButtonDown(MouseButton.Middle);
        state.Wheel += R.GetMouseWheelMoveV();
        foreach (var (key, native) in RaylibConvert.Keys)
        {
            if (R.IsKeyDown(native)) state.KeysHeld.Add(key);
            else state.KeysHeld.Remove(key);
        }
        for (var c = R.GetCharPressed(); c != 0; c = R.GetCharPressed())
            state.Typed.AddRange(char.ConvertFromUtf32(c));
        if (R.IsFileDropped())
        {
            var files = R.LoadDroppedFiles();
            unsafe
            {
                for (var i = 0; i < files.Count; i++)
                    state.DroppedFiles.Add(new string((sbyte*)files.Paths[i]));
            }
            R.UnloadDroppedFiles(files);
        }
    }

    /// <inheritdoc />
    public void BeginFrame(EColor clear)
    {
        // the frame before is shown only now, after this frame's update ran beside its rasterising
        _presenter.ShowPending();
        R.BeginDrawing();
        // the whole window, not only the viewport: a wider window shows the scene's colour, never black bars
        R.ClearBackground(clear.ToRaylib());
    }

    /// <inheritdoc />
    public void EndFrame()
    {
        _draw2D.EndFrame();
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            Rlgl.DrawRenderBatchActive();
            var image = R.LoadImageFromScreen();
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (R.ExportImage(image, path)) Log.Info($"[Engine] Screenshot written: {path}");
            else Log.Warning($"[Engine] Screenshot could not be written: {path}");
            R.UnloadImage(image);
        }
        _presenter.EndFrame();
        if (++_framesSinceTrim >= TrimEveryFrames)
        {
            _framesSinceTrim = 0;
            NativeHeapTuning.GiveBackFreePages();
        }
    }

    // about every two seconds: the free room between the renderer's blocks grows slowly
    private const int TrimEveryFrames = 120;
    private int _framesSinceTrim;

    /// <inheritdoc />
    public void SetTargetFrameRate(int fps) => _presenter.SetTargetFrameRate(Math.Max(0, fps));

    /// <inheritdoc />
    public void SetRenderScale(float scale) => _draw3D.RenderScale = Math.Clamp(scale, 0.1f, 1f);

    /// <inheritdoc />
    public bool RequestScreenshot(string path)
    {
        _screenshotPath = path;
        return true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _presenter.ShowPending();
        _draw3D.Dispose();
        _draw2D.Dispose();
        _audio.Dispose();
        _ui.Dispose();
        if (R.IsAudioDeviceReady()) R.CloseAudioDevice();
        R.CloseWindow();
    }

}
