using System.Numerics;
using Brightvale.Engine.Rendering;
using Raylib_cs;
using R = Raylib_cs.Raylib;
using EColor = Brightvale.Engine.Core.Color;

namespace Brightvale.Engine.Raylib;

/// <summary>3D drawing through raylib with the engine's camera matrices.</summary>
internal sealed class RaylibDraw3D : IDraw3D, IDisposable
{
    // Our world keeps +Z forward; raylib's GL view looks down -Z, so the view flips Z.
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);
    private Mesh _cube;
    private Material _material;
    private bool _ready;

    public void Begin(Matrix4x4 view, Matrix4x4 projection, (int X, int Y, int W, int H) viewport)
    {
        EnsureReady();
        Rlgl.DrawRenderBatchActive();
        var winH = R.GetScreenHeight();
        Rlgl.Viewport(viewport.X, winH - viewport.Y - viewport.H, viewport.W, viewport.H);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection.ToRaylib());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((view * FlipZ).ToRaylib());
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling(); // the Z flip mirrors the winding
    }

    public void DrawCube(Matrix4x4 model, EColor color)
    {
        unsafe { _material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib(); }
        R.DrawMesh(_cube, _material, model.ToRaylib());
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, R.GetScreenWidth(), R.GetScreenHeight());
    }

    private void EnsureReady()
    {
        if (_ready) return;
        _cube = R.GenMeshCube(1, 1, 1);
        _material = R.LoadMaterialDefault();
        _ready = true;
    }

    public void Dispose()
    {
        if (!_ready) return;
        R.UnloadMesh(_cube);
        _ready = false;
    }
}
